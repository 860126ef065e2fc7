using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

/// <summary>Knows when to ask what the player thinks of a zone: after its second level, won or lost, until there is an answer.</summary>
public sealed class ChallengeLevelRatingController
{
    private const int RatedLevelIndex = 1;

    private int _currentZoneIndex = -1;
    private int _currentLevelIndex = -1;

    public ChallengeLevelRatingController()
    {
        ChallengeLevelEvents.OnLevelLoadRequested += (zone, level) => (_currentZoneIndex, _currentLevelIndex) = (zone, level);
        ChallengeLevelEvents.OnZoneRated += RecordRating;
    }

    public bool ShouldShowRatingPopup() =>
        _currentLevelIndex == RatedLevelIndex && !SaveGameSystem.Data.ChallengeLevels_RatedZoneIndexes.Contains(_currentZoneIndex);

    private static void RecordRating(int zoneIndex)
    {
        SaveGameSystem.Data.ChallengeLevels_RatedZoneIndexes.Add(zoneIndex);
        SaveGameSystem.Save();
    }
}
