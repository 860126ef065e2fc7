/*
 * Decides whether a level holds a pumpkin, books its collection and starts the booster that
 * multiplies it. A collected pumpkin is remembered by level index in the save record, so replaying
 * the level brings no second one. OnPumpkinCollected ties this together: it reads the multiplier,
 * starts the animation, marks the level and adds the pumpkins to the balance.
 */
using _Game.HalloweenSystem.Scripts;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Quenmoor.HalloweenSystem.Scripts;

// The pumpkin of each level, and the booster that doubles it.
public sealed partial class HalloweenController
{
    private const float BoosterDuration = 300;
    private const float PumpkinRushGiftBoosterDuration = 1800;
    private const int TotalHalloweenLevelsToPlayForPumpkinBooster = 3;

    private static readonly DateTime GiftDay = new(2024, 10, 31);

    [Authored] private PumpkinBooster _pumpkinBooster = null!;

    public PumpkinBooster GetPumpkinBooster => _pumpkinBooster;

    public bool IsBoosterActive => _pumpkinBooster.IsBoosterActive;

    /// <summary>
    /// Counts levels from the save record, so progress towards the 3 carries over between sessions,
    /// unlike the special offer's count.
    /// </summary>
    public bool IsBoosterThresholdReached => Saved.totalHalloweenLevelsPlayed >= TotalHalloweenLevelsToPlayForPumpkinBooster;

    private static int CurrentLevelIndex => GameController.Instance.NormalLevelController.CurrentLevelIndex;

    public bool ShouldEnablePumpkinInLevel() =>
        IsSystemActiveAndStarted && IsHalloweenStartLevelReached && !IsPumpkinCollectedInThisLevel() && !AreAllMilestonesCompleted;

    public bool IsPumpkinCollectedInThisLevel() => Saved.levelsWithCollectedPumpkins.Contains(CurrentLevelIndex);

    /// <summary>Whether the level's pumpkin was left behind. No report is made of it.</summary>
    public bool TrackMissedPumpkins() => ShouldEnablePumpkinInLevel();

    public void SetPumpkinCollectedInCurrentLevel()
    {
        if (IsPumpkinCollectedInThisLevel())
        {
            DebugLog.Error("Pumpkin already collected in this level and should have been disabled from the start!");
            return;
        }

        Saved.levelsWithCollectedPumpkins.Add(CurrentLevelIndex);
    }

    public void OnPumpkinCollected()
    {
        // Read once, so that the animation and the balance use the same amount.
        int amount = _pumpkinBooster.GetBoosterMultiplier;
        UI.StartPumpkinCollectAnim(Transform.Position, amount);
        // Marking the level does not save by itself. AddPumpkin comes next and its save writes the
        // mark and the new balance together.
        SetPumpkinCollectedInCurrentLevel();
        AddPumpkin(amount);
    }

    public void StartPumpkinBooster() => _pumpkinBooster.StartBooster(BoosterDuration, isRvBooster: true);

    /// <summary>
    /// Compares whole local days, so the gift is open from midnight to midnight, once the panel's
    /// onboarding has been shown.
    /// </summary>
    public bool ShouldGivePumpkinBoosterGift() =>
        Clock.Now.Date == GiftDay && Saved.isHalloweenPanelOnboardingShown && !Saved.isPumpkinBoosterGiftCollected;

    public void StartPumpkinRushBoosterGift()
    {
        _pumpkinBooster.StartBooster(PumpkinRushGiftBoosterDuration, isRvBooster: false);
        Saved.isPumpkinBoosterGiftCollected = true;
        SaveGameSystem.Save();
    }
}
