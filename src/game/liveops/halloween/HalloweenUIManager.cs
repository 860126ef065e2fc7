/*
 * Connects the Halloween screens with the controller. The first state that needs screens sets them
 * up once and subscribes to the event's notices; from then on, clicks and notices open and close
 * panels here, while decisions about state, rewards and gifts are asked of the controller. Closing
 * the main panel is the busiest path, as it may lead on to the special offer, the booster gift or
 * the end of the event. The controller must exist before the panels are set up.
 */
using _Game.HalloweenSystem.Scripts.UI;
using _Game.Scripts.UI;
using Quenmoor.Events;
using Quenmoor.Game;
using Quenmoor.HalloweenSystem.Scripts;
using static _Game.HalloweenSystem.Scripts.HalloweenSystemData;

namespace _Game.HalloweenSystem.Scripts;

/// <summary>The hub of the Halloween screens: it sets them up once the event is live and routes clicks and notices between them.</summary>
public sealed class HalloweenUIManager : Component
{
    private static HalloweenUIManager? _instance;

    [Authored] private HalloweenPanel halloweenPanel = null!;
    [Authored] private LevelSuccessPanel levelSuccessPanel = null!;
    [Authored] private EarlyAccessPanel earlyAccessPanel = null!;
    [Authored] private SkinClaimPanel skinClaimPanel = null!;
    [Authored] private SpecialOfferPanel specialOfferPanel = null!;
    [Authored] private HalloweenGamePanel halloweenGamePanel = null!;
    [Authored] private List<PumpkinRushTimer?> pumpkinRushTimers = [];
    [Authored] private HalloweenMenuButton? halloweenMenuButton;
    [Authored] private UI_OnboardingWithHolePage uiOnboardingWithHolePage = null!;
    [Authored] private PumpkinRushBoosterGiftPanel pumpkinRushBoosterGift = null!;

    /// <summary>
    /// Set by the controller when a level reached a milestone, and used up by the next ordinary
    /// close of the panel.
    /// </summary>
    private bool _shouldShowSpecialOfferPopupOnMailPanelClosed;
    private bool _isInitialized;

    /// <summary>Only while the base scene is loaded.</summary>
    public static HalloweenUIManager Instance => _instance = (_instance.OrNull() ?? Scenes.Find<HalloweenUIManager>())!;

    private static HalloweenController Halloween => HalloweenController.Instance;

    public void InitUIPanels()
    {
        // The state is announced again after every level. Without this guard each round would add
        // the subscriptions below once more, and one claim would open its panel several times.
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;

        // First, so that the panel books a claim before the claim panel below opens on it.
        halloweenPanel.Init(Halloween);
        levelSuccessPanel.Init(Halloween);
        pumpkinRushTimers.ForEach(timer => timer?.Init(Halloween.GetPumpkinBooster));
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons += SetMainMenuButtonVisibility;

        // A touch on the hole's rim steers the cat, which takes the button away. The tutorial then comes back with the button.
        GameControllerEvents.OnNormalLevelLoadHideMenuButtons += EndMenuButtonOnboarding;
        HalloweenEvents.OnEarlyAccessUnlock += HandleEarlyAccessUnlock;
        HalloweenEvents.OnRewardClaimed += SetAndShowSkinClaimPanel;
        HalloweenEvents.OnHalloweenEventFinish += HandleOnHalloweenEventFinish;
        HalloweenEvents.OnOnboardingComplete += HandleOnboardingComplete;
    }

    /// <summary>
    /// Asked again at each level load that shows the menu buttons, since levels played, claims and
    /// the finish all change the answer.
    /// </summary>
    public void SetMainMenuButtonVisibility()
    {
        if (Halloween.ShouldShowMainMenuButton())
        {
            halloweenMenuButton?.Show();
            return;
        }

        DisableMainMenuButton();
    }

    public void DisableMainMenuButton() => halloweenMenuButton?.Hide();

    public void MainMenuButtonClick()
    {
        // The main panel is for an event that has started; before that, the click leads to the
        // panel that offers the unlock.
        if (Halloween.IsSystemInEarlyAccess)
        {
            ShowEarlyAccessPanel(EventPlacements.HudButton);
            return;
        }

        ShowHalloweenPanel(isTriggeredFromMainMenu: true);
    }

    public void StartHalloweenMenuButtonOnboarding()
    {
        if (halloweenMenuButton == null)
        {
            return;
        }

        // The button has only just joined its column.
        Layout.RebuildAll();
        // Read after the rebuild above, since the hole is placed and sized from these values and
        // stale ones would miss the button.
        RectTransform spot = halloweenMenuButton.GetButtonOnboardingRectTransform();
        uiOnboardingWithHolePage.ShowOnboarding(spot.Position, spot.Size, isFingerActive: true);
        halloweenMenuButton.GetButton().OnClick.Add(EndMenuButtonOnboarding);
    }

    public void HalloweenPanelCloseButtonClick()
    {
        // After the finish the close button belongs to the end flow, so neither a waiting offer
        // nor the booster gift is considered.
        if (Halloween.IsEventEndedButRewardsCollectable)
        {
            CloseAfterFinish();
            return;
        }

        HideHalloweenPanel();
        // One popup per close, with the offer first. A gift that is also due stays uncollected in
        // the save record and can come with a later close on the same day.
        if (_shouldShowSpecialOfferPopupOnMailPanelClosed)
        {
            _shouldShowSpecialOfferPopupOnMailPanelClosed = false;
            ShowSpecialOfferPanel(EventPlacements.LevelEndWithUnlock);
        }
        else if (Halloween.ShouldGivePumpkinBoosterGift())
        {
            // Started and saved before its panel opens, so the gift counts as collected even if
            // the game is closed while the panel is up.
            Halloween.StartPumpkinRushBoosterGift();
            ShowPumpkinRushBoosterGiftPanel();
        }
    }

    public void ShowEarlyAccessPanel(string placement)
    {
        EventPlacementTracker.SetEventPlacement(EventPlacements.Keys.HalloweenEarlyAccess, placement);
        earlyAccessPanel.Show();
    }

    public void HideEarlyAccessPanel() => earlyAccessPanel.Hide();

    public void EarlyAccessPanelUnlockButtonClick() => Halloween.UnlockHalloweenEarlyAccessWithRv();

    /// <summary>
    /// By the time this notice arrives the state has been evaluated again, so the main panel opens
    /// on a running event.
    /// </summary>
    public void HandleEarlyAccessUnlock()
    {
        HideEarlyAccessPanel();
        ShowHalloweenPanel(isTriggeredFromMainMenu: false);
    }

    public void SetAndShowSkinClaimPanel(HalloweenMilestone milestone)
    {
        // The milestone is handed over before the panel opens, so that it does not show the one
        // from an earlier claim.
        skinClaimPanel.SetCurrentMilestone(milestone);
        ShowSkinClaimPanel();
    }

    public void HandleOnHalloweenEventFinish() => DisableMainMenuButton();

    public void HandleOnboardingComplete() => StartMainPanelOpeningAnimation();

    public void StartMainPanelOpeningAnimation() => halloweenPanel.StartOpenAnimation();

    public void StartPumpkinCollectAnim(Vector3 position, int amount) => halloweenGamePanel.StartPumpkinCollectAnim(position, amount);

    public void ShowSpecialOfferPanel(string placement) => specialOfferPanel.Show(placement);

    public void HideSpecialOfferPanel() => specialOfferPanel.Hide();

    public void SetShowSpecialOfferPopupOnMailPanelClosed() => _shouldShowSpecialOfferPopupOnMailPanelClosed = true;

    public void UpdateSpecialOfferPrice(string price) => specialOfferPanel.UpdateSpecialOfferText(price);

    public void ShowHalloweenPanel(bool isTriggeredFromMainMenu) => halloweenPanel.Show(isTriggeredFromMainMenu);

    public void HideHalloweenPanel() => halloweenPanel.Hide();

    public void ShowUnclaimedRewardsPanel() => halloweenPanel.ShowUnclaimedRewardsPanel();

    public void HideUnclaimedRewardsPanel() => halloweenPanel.HideUnclaimedRewardsPanel();

    public void ShowSkinClaimPanel() => skinClaimPanel.Show();

    public void HideSkinClaimPanel() => skinClaimPanel.Hide();

    public void ShowLevelSuccessPanel() => levelSuccessPanel.Show();

    public void HideLevelSuccessPanel() => levelSuccessPanel.Hide();

    public void ShowPumpkinRushBoosterGiftPanel() => pumpkinRushBoosterGift.Show();

    public void HidePumpkinRushBoosterGiftPanel() => pumpkinRushBoosterGift.Hide();

    /// <summary>
    /// The controller is created after this component and subscribes later, so this handler hears
    /// each state first. The panels are therefore ready before StartEvent raises its own notices.
    /// </summary>
    protected override void OnCreated() => HalloweenEvents.OnHalloweenStateChanged += HandleStateChanged;

    private void HandleStateChanged(SystemState state)
    {
        // Early access counts too: its panel is needed, and the unlock notice must already have a
        // listener when it comes.
        if (state is not (SystemState.NotStarted or SystemState.Ended))
        {
            InitUIPanels();
        }
    }

    private void EndMenuButtonOnboarding()
    {
        // Also runs whenever a level load hides the menu buttons, with or without a tutorial open.
        // Taking the handler off here keeps a repeated tutorial from adding it twice.
        halloweenMenuButton?.GetButton().OnClick.Remove(EndMenuButtonOnboarding);
        uiOnboardingWithHolePage.CloseNow();
    }

    private void CloseAfterFinish()
    {
        // Unclaimed includes milestones that were never reached. The main panel stays open beneath
        // the reminder, and the event is not finished yet.
        if (!Halloween.IsAllMilestonesClaimed())
        {
            ShowUnclaimedRewardsPanel();
            return;
        }

        // Saves the end flag and hides the menu button through the finish notice, so only the
        // panel itself is left to close.
        Halloween.FinishHalloweenEvent();
        HideHalloweenPanel();
    }
}
