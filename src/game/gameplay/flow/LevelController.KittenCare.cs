/*
 * Decides when the trapped kitten is introduced, which list entry is loaded for a level and what a
 * win means for the kitten. LoadLevelNow calls IntroduceKittyIfDue before ChooseLevel, so a newly
 * planned rescue is handed to the kitten system before the rescue level is compared. ChooseLevel
 * leaves its verdict in Game.IsCurrentLevelTheKittyRescueLevel, which TryShowKittyRescue clears
 * after a rescue.
 */
using Quenmoor.FeedTheKitty;

namespace Quenmoor.Game;

// Where the kitten is met and rescued, and which levels hold its food.
public sealed partial class LevelController
{
    /// <summary>The level with the cage. It stands in for whichever level number the rescue falls on.</summary>
    private const int KittyRescueListIndex = 10;

    private static FeedTheKitty_System KittenCare => FeedTheKitty_System.Instance;

    private static FeedTheKittyDatabase Kitten => FeedTheKittyDatabase.Instance;

    private static bool IsKittyTrapped => KittenCare.IsActive && Kitten.FlowState == EFeedTheKittyFlowState.TrappedKittyShown;

    private static void IntroduceKittyIfDue(int levelIndex)
    {
        if (IsKittyTrapped && !Kitten.IsUpgradeUserConditionsChecked && Kitten.KittyRescueLevelNum != KittenCare.KittyRescueLevelSceneNum)
        {
            StartTrappedKitty(levelIndex);
            Kitten.SetIsUpgradeUserCondition(true, true);
        }

        bool isUnmet = KittenCare.IsActive && Kitten.FlowState == EFeedTheKittyFlowState.None;
        if (isUnmet && levelIndex + 1 >= KittenCare.KittyOnboardingButtonSceneNum)
        {
            StartTrappedKitty(levelIndex);
        }
    }

    private static void StartTrappedKitty(int levelIndex)
    {
        int plannedLevel = KittenCare.KittyRescueLevelSceneNum;
        // Level numbers count from one. At index 11 (level 12) a plan for level 11 has been
        // passed, so 13 is used; a plan for level 12 or later is kept.
        KittenCare.StartTrappedKittySystem(plannedLevel < levelIndex + 1 ? levelIndex + 2 : plannedLevel);
    }

    /// <summary>Gives the place in the list that is loaded for a level. The rescue makes way for an event's onboarding.</summary>
    private static int ChooseLevel(int levelIndex)
    {
        bool isRescueDue = IsKittyTrapped && levelIndex + 1 == Kitten.KittyRescueLevelNum;
        // Asked even when no rescue is due, because it also sets the onboarding flags that
        // GetReportedName reads.
        bool isEventOnboarding = MarkOnboardingLevel();
        Game.IsCurrentLevelTheKittyRescueLevel = isRescueDue && !isEventOnboarding;
        if (Game.IsCurrentLevelTheKittyRescueLevel)
        {
            return KittyRescueListIndex;
        }

        if (isRescueDue)
        {
            Game.DelayKittyRescueLevelTwoLevels();
        }
        else if (IsKittyTrapped && levelIndex > KittyRescueListIndex)
        {
            // Passes the number of the next level: index 14 is level 15 and gives 16.
            Game.MoveKittyRescueLevel(levelIndex + 2);
        }

        return levelIndex;
    }

    private static bool TryShowKittyRescue()
    {
        if (!KittenCare.IsActive || !Game.IsKittyRescuedInCurrentLevel())
        {
            return false;
        }

        KittenCare.SetKittyRescued();
        Game.IsCurrentLevelTheKittyRescueLevel = false;
        Game.ShowKittyRescuedUI();
        return true;
    }

    private void SpawnKittyFoodBagIfDue()
    {
        bool isDue = KittenCare.IsActive && Kitten.IsRescued && KittenCare.ShouldSpawnCatFoodInCurrentLevel(CurrentLevel);
        if (isDue && Game.KittyFoodState != EKittyFoodState.KittyFoodBagCaptured)
        {
            Game.SpawnKittyFoodBag();
        }
    }

    private void FinishKittyTutorialIfPassed()
    {
        // With a rescue at level 15 the first index to pass is 15, which is level 16; with one at
        // level 8 it is 11.
        if (CurrentLevelIndex >= Math.Max(KittyRescueListIndex + 1, Kitten.KittyRescueLevelNum))
        {
            KittenCare.ForceFinishOnboarding_Feeding();
        }
    }
}
