namespace Korvel.Tracking;

/// <summary>For a caller that needs a registered data provider; the library itself falls back on the stub.</summary>
public sealed class MissingTrackingDataProviderException()
    : Exception("TrackingDataProvider was not provided. Please ensure you create an instance of it and pass it to 'Track'");
