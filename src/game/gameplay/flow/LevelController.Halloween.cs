/*
 * Books a won level for the Halloween event: ShowResult first has a finished onboarding level
 * recorded, then lets TryShowHalloweenResult count the win and show the event's panel.
 */
using Quenmoor.Persistence;

namespace Quenmoor.Game;

// The Halloween event's share in a won level.
public sealed partial class LevelController
{
    private static void FinishHalloweenOnboardingLevel()
    {
        if (Game.IsHalloweenOnboardingLevel)
        {
            Game.IsHalloweenOnboardingLevel = false;
            SaveGameSystem.Data.isHalloweenEventOnboardingLevelPlayed = true;
            SaveGameSystem.Save();
        }
    }

    /// <summary>
    /// True means that the panel was shown, and ShowResult then skips the trail and skin pages.
    /// </summary>
    private static bool TryShowHalloweenResult()
    {
        if (!Game.IsHalloweenActiveAndStarted() || !Game.HasLevelReachedHalloweenLevel())
        {
            return false;
        }

        Game.HalloweenController.IncreaseHalloweenLevelsPlayedInCurrentSession();
        SaveGameSystem.Data.totalHalloweenLevelsPlayed++;
        SaveGameSystem.Save();
        Game.ShowHalloweenSuccessPanel();
        return true;
    }
}
