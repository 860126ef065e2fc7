using Plumfall.Services;
using Plumfall.Services.Device;

namespace Korvel;

/// <summary>Makes the session id from the device's region and identifier and the time.</summary>
public sealed class LocalSessionIdProvider : ISessionIdProvider
{
    private readonly string _sessionId;

    public LocalSessionIdProvider()
    {
        IDevice device = OutsideServices.Get<IDevice>();
        _sessionId = FormattableString.Invariant($"{device.Region}_{device.UniqueId}_{Clock.UtcNow.Ticks}");
    }

    public string GetSessionId() => _sessionId;
}
