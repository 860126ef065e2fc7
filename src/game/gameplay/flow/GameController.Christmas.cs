/*
 * Decides when the Christmas onboarding level is due, records that it was played, and connects the
 * event's screens to the in-game interface. While the event's main screen is up the HUD and menu
 * buttons are hidden, and they return when the event reports its menu button hidden.
 */
using Quenmoor.ChristmasSystem;
using Quenmoor.Persistence;

namespace Quenmoor.Game;

// What the level loop asks of the Christmas event, and how it makes room for its screens.
public sealed partial class GameController
{
    public ChristmasController ChristmasController => ChristmasController.Instance;

    public bool IsChristmasOnboardingLevel { get; set; }

    public bool ShouldStartChristmasOnboardingLevel() =>
        ChristmasController.IsChristmasEventActive()
        && !SaveGameSystem.Data.isChristmasEventOnboardingLevelPlayed
        && !ChristmasController.IsEarlyAccessActive()
        && ChristmasController.IsChristmasStartLevelReached();

    public void FinishChristmasOnboardingLevel()
    {
        // Finishing any other level passes through without a save; the onboarding level is written
        // to disk at once, so it is not offered again.
        if (IsChristmasOnboardingLevel)
        {
            IsChristmasOnboardingLevel = false;
            SaveGameSystem.Data.isChristmasEventOnboardingLevelPlayed = true;
            SaveGameSystem.Save();
        }
    }

    private void InitChristmasHandlers()
    {
        ChristmasEvents.OnEarlyAccessUnlock += StartCurrentLevel;
        ChristmasEvents.OnShowMainEventUI += HideInGameUIAndMenuButtons;
        ChristmasEvents.OnMainMenuButtonHide += ShowInGameUIAndMenuButtons;
    }
}
