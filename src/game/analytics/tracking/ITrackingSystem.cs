using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>The service through which the game tells the tracking library where the player is.</summary>
public interface ITrackingSystem : ISystem
{
    ITrackingDataProvider? DataProvider { get; }

    ITrackingQueryStorage QueryStorage { get; }

    /// <summary>Passing none brings the stub back.</summary>
    void SetTrackingDataProvider(ITrackingDataProvider? trackingDataProvider);

    void SetQueryStorage(ITrackingQueryStorage queryStorage);
}
