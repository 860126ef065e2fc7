using _Game.HalloweenSystem.Scripts;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.Persistence;
using Quenmoor.SkinProgress;

namespace Quenmoor.Game;

// What the level loop asks of the Halloween event, and the way on from its success panel.
public sealed partial class GameController
{
    public HalloweenController HalloweenController => HalloweenController.Instance;

    public bool IsHalloweenOnboardingLevel { get; set; }

    public bool IsHalloweenActiveAndStarted() => HalloweenController is { IsSystemActiveAndNotCompleted: true, IsSystemStarted: true };

    public bool ShouldStartHalloweenOnboardingLevel() =>
        IsHalloweenActiveAndStarted() && !SaveGameSystem.Data.isHalloweenEventOnboardingLevelPlayed && HasLevelReachedPumpkinSpawn();

    public bool HasLevelReachedPumpkinSpawn() => NormalLevelController.CurrentLevel >= HalloweenController.GetPumpkinSpawnBeginLevel;

    /// <summary>For right after a win, when the index has advanced to the won level's number.</summary>
    public bool HasLevelReachedHalloweenLevel() =>
        NormalLevelController.CurrentLevelIndex >= HalloweenController.GetHalloweenEventStartLevel;

    /// <summary>
    /// A win without a trail to offer counts toward the box unseen, as soon as it is won, so that a game closed on the panel
    /// keeps it; a win with a trail does not count.
    /// </summary>
    public void ShowHalloweenSuccessPanel()
    {
        if (Cosmetics.PreviewTrail == null)
        {
            SkinProgressionSystem.Instance.AddProgressInTheBackground(1);
        }

        HalloweenUIManager.Instance.ShowLevelSuccessPanel();
    }

    public void HideHalloweenSuccessPanel()
    {
        if (HalloweenController.IsSystemActive)
        {
            HalloweenUIManager.Instance.HideLevelSuccessPanel();
        }
    }

    public void OnHalloweenSuccessPanelContinueClicked()
    {
        if (Cosmetics.PreviewTrail != null)
        {
            WasATrailOfferShownAfterWinningTheLastLevel = true;
            _doesTrailOfferLeadToTheBar = false;
            HideHalloweenSuccessPanel();
            UiManager.uiGroup_TrailClaim.Show();
            return;
        }

        if (Cosmetics.PreviewSkin != null)
        {
            HideHalloweenSuccessPanel();
            ShowSkinUnlockPanelImmediately();
            return;
        }

        LeaveWonLevel(allowsInterstitial: true);
    }
}
