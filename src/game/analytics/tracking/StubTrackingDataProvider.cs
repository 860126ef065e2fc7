namespace Korvel.Tracking;

/// <summary>Stamps the events that are sent before the game has registered its own provider.</summary>
public sealed class StubTrackingDataProvider : ITrackingDataProvider
{
    public int MainProgression => -1;

    public int CurrentProgression => -1;

    public string LevelName => "MOCK Data";

    public string ProgressionType => CoreEventDimensions.main.Dim1!;

    public EventLevelInfo LevelInfo => default;
}
