namespace Korvel.RemoteConfig;

/// <summary>The base of the data assets that hold a system's built-in settings.</summary>
public abstract class ASystemData : Asset
{
    /// <summary>While true, a system keeps its built-in settings and skips the remote document.</summary>
    public bool UseMockData => false;
}
