namespace Korvel.Core;

/// <summary>A service in the registry.</summary>
public interface ISystem : IDisposable
{
    /// <summary>Called once by the system module, after all its creators ran. A service bound later is never set up.</summary>
    void Setup() { }

    void IDisposable.Dispose() { }
}
