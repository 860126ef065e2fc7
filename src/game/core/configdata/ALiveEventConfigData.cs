namespace Korvel.RemoteConfig;

/// <summary>The remote document of a seasonal event: whether it is on, and its window as invariant date texts.</summary>
public abstract class ALiveEventConfigData : AConfigData
{
    public bool IsFeatureEnabled;
    public string? EarlyAccessTime;
    public string? StartTime;
    public string? FinishTime;
    public string? LateAccessTime;
}
