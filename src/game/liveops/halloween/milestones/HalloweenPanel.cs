/*
 * Shows the event's milestones as rows in a scrolling list and keeps them in step with the
 * controller. Init must come first, since it stores the controller and subscribes to the events.
 * Show then fills the rows, and either stops at the top for the onboarding or scrolls down to the
 * row that matters and only then lets the player touch the panel. Claims raised by the rows come
 * back here as events, are passed to the controller, and end in UpdateItems, which redraws the
 * rows. Between touches, a check on each frame brings the list to rest on a whole row.
 */
using Korvel.Core;
using Korvel.Purchasing;
using Quenmoor.Ads;
using Quenmoor.Events;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>The event's main screen: a column of milestones that climbs from the first at the bottom to the last at the top.</summary>
public sealed class HalloweenPanel : Component
{
    private const string SpecialOfferProductId = "halloween_special_offer";
    private const float SettleSeconds = 0.25f;
    private const float SettledDistance = 0.5f;

    /// <summary>
    /// Filled once and then reused. A row's index is also its milestone's index, and the scroll
    /// positions are computed from it.
    /// </summary>
    private readonly List<MilestoneItem> _currentRewardItems = [];

    [Authored] private UnclaimedRewardsPanel unclaimedRewardsPanel = null!;
    [Authored] private Button pumpkinRewardButton = null!;
    [Authored] private Button specialOfferButton = null!;
    [Authored] private RvOfferPopUp rvOfferPopUp = null!;
    [Authored] private Template milestoneItemTemplate = null!;
    [Authored] private RectTransform rewardsContainer = null!;
    [Authored] private CanvasGroup panelCanvasGroup = null!;
    [Authored] private ScrollView scrollRect = null!;
    [Authored] private Label timeCounter = null!;
    [Authored] private SceneObject endOfEventPanel = null!;
    [Authored] private List<TweenPlayer> openAnimations = [];
    [Authored] private GridLayout panelGridLayout = null!;
    [Authored] private SceneObject onboardingPanel = null!;
    [Authored] private float openAnimationDuration;
    [Authored] private Ease openAnimationEase;

    /// <summary>Keeps the pointer from the level while the panel is up but does not take it yet.</summary>
    [Authored] private SceneObject _blocker = null!;

    private HalloweenController _halloweenController = null!;
    private Tween? _openingScroll;
    private Tween? _settling;

    /// <summary>
    /// The distance from one row to the next. A container position of minus RowPitch times n puts
    /// row n at the bottom of the list.
    /// </summary>
    private float RowPitch => panelGridLayout.CellSize.Y + panelGridLayout.Spacing.Y;

    /// <summary>
    /// Call it once: a second call would subscribe the handlers again, and one claim would then be
    /// handled twice.
    /// </summary>
    public void Init(HalloweenController controller)
    {
        _halloweenController = controller;
        HalloweenEvents.OnHalloweenStateChanged += HandleStateChanged;
        HalloweenEvents.OnRewardClaimed += HandleRewardClaimed;
        HalloweenEvents.OnMilestoneStateUpdated += HandleMilestoneStateUpdated;
    }

    public void Show(bool isTriggeredFromMainMenu)
    {
        panelCanvasGroup.Alpha = 1;
        _blocker.SetActive(true);
        // The rows must exist before any scrolling, because the top position and the target are
        // both worked out from their number.
        SetContents();
        CheckSpecialOffer();
        PlayOpeningAnimations();
        // The onboarding leaves the list at the top and starts neither the video offer nor the
        // opening scroll. Opened from elsewhere, the panel skips the onboarding even if it is
        // still due.
        if (isTriggeredFromMainMenu && _halloweenController.ShouldStartOnboarding)
        {
            onboardingPanel.SetActive(true);
            SetScrollToTop();
            return;
        }

        rvOfferPopUp.StartOffer();
        StartOpenAnimation();
    }

    public void Hide()
    {
        // If left running, the scroll would end in SetContentInteractable and make the hidden
        // panel take the pointer again.
        _openingScroll?.Kill();
        panelCanvasGroup.SetShown(false);
        _blocker.SetActive(false);
        StopOpeningAnimations();
    }

    public void SetContents()
    {
        UpdateItems();
        SetLeftTime();
    }

    /// <summary>
    /// Hands each row its milestone and the pumpkins left over for it. It can be called at any time
    /// after Init; the rows are created by the first call that finds none.
    /// </summary>
    public void UpdateItems()
    {
        List<HalloweenMilestone> milestones = _halloweenController.CurrentMilestones;
        if (_currentRewardItems.Count == 0)
        {
            _currentRewardItems.AddRange(milestones.Select(_ => milestoneItemTemplate.Instantiate<MilestoneItem>(rewardsContainer.Owner)));
        }

        int pumpkins = _halloweenController.PumpkinCount;
        foreach ((MilestoneItem item, HalloweenMilestone milestone) in _currentRewardItems.Zip(milestones))
        {
            item.InitRewardItem(milestone, pumpkins);
            // An unreached milestone uses up its share before the next row is served, while a
            // reached one takes nothing. With 3 pumpkins and milestones of 5 and 10 ahead, the
            // rows get 3 and then 0; with 7 they would get 7 and then 2.
            pumpkins = milestone.IsReached ? pumpkins : Math.Max(pumpkins - milestone.PumpkinCountToComplete, 0);
        }

        if (IsAllMilestonesClaimed())
        {
            SetEndOfEventPanel();
        }
    }

    /// <summary>
    /// The comparison with true also covers a missing purchasing system: the result is then null,
    /// and the button is shown.
    /// </summary>
    public void CheckSpecialOffer() =>
        specialOfferButton.Owner.SetActive(SystemProvider.Get<IIAPSystem>()?.IsProductPurchased(SpecialOfferProductId) != true);

    /// <summary>Scrolls down past all the rewards to the one that matters now. The panel takes the pointer only afterwards.</summary>
    public void StartOpenAnimation()
    {
        // Disabling the scroll view also holds back SettleOnARow, which would otherwise pull the
        // list to a row against the opening scroll.
        scrollRect.Enabled = false;
        panelCanvasGroup.SetTouchable(false);
        SetScrollToTop();
        int target = GetTargetItemIndex(out bool requireScrolling);
        // An earlier opening scroll has to go first, or two tweens would move the same container.
        _openingScroll?.Kill();
        // Even when no scrolling is needed a tween of almost no length is used, so that its
        // completion makes the panel touchable by the same path.
        _openingScroll = rewardsContainer
            .TweenAnchoredPosition(new Vector2(0, -RowPitch * target), requireScrolling ? openAnimationDuration : float.Epsilon)
            .WithEase(openAnimationEase)
            .OnComplete(SetContentInteractable);
    }

    public void SetScrollToTop() => rewardsContainer.AnchoredPosition = new Vector2(0, GetContainerTopY());

    public void SetContentInteractable()
    {
        scrollRect.Enabled = true;
        panelCanvasGroup.SetTouchable(true);
    }

    /// <summary>The list ends above the panel's foot, so its own height stands where a full-screen list would use the screen's.</summary>
    public float GetContainerTopY() =>
        scrollRect.Viewport.Size.Y - (RowPitch * _currentRewardItems.Count) - panelGridLayout.Padding.Total.Y - panelGridLayout.CellSize.Y;

    /// <summary>
    /// The first claimable row comes to rest at the bottom of the list, with the later ones above it. Resting the last one
    /// there would hide every other reward that waits for the player below the list's edge.
    /// </summary>
    public int GetTargetItemIndex(out bool requireScrolling)
    {
        int unlocked = GetFirstUnlockedItemIndex();
        // Without a claimable row the one in progress is chosen, and without that the first, since
        // a failed search gives -1.
        int target = unlocked >= 0 ? unlocked : Math.Max(GetActiveItemIndex(), 0);
        // False only when the target is the last row or there are no rows. Of 5 rows, target 3
        // gives 5 - 3 = 2 and scrolls; target 4 gives 1 and does not.
        requireScrolling = _currentRewardItems.Count - target > 1;
        return target;
    }

    public int GetLastUnlockedItemIndex() => _currentRewardItems.FindLastIndex(item => item.IsClaimable());

    public int GetFirstUnlockedItemIndex() => _currentRewardItems.FindIndex(item => item.IsClaimable());

    public int GetActiveItemIndex() => _currentRewardItems.FindIndex(item => item.IsActiveItem());

    /// <summary>
    /// Replaces the list with the closing message and takes the video offer away. Nothing in this
    /// class shows the list again.
    /// </summary>
    public void SetEndOfEventPanel()
    {
        rewardsContainer.Owner.SetActive(false);
        rvOfferPopUp.CloseRVOffer();
        endOfEventPanel.SetActive(true);
    }

    public bool IsAllMilestonesClaimed() => _halloweenController.IsAllMilestonesClaimed();

    public void ShowUnclaimedRewardsPanel() => unclaimedRewardsPanel.Show();

    public void HideUnclaimedRewardsPanel() => unclaimedRewardsPanel.Hide();

    public void ShowOnboardingPanelFromInfoButton() => onboardingPanel.SetActive(true);

    public void SetLeftTime() => timeCounter.Text = CountdownText.DaysHoursMinutes(_halloweenController.RemainingTime);

    public void PlayOpeningAnimations() => openAnimations.PlayAll();

    public void StopOpeningAnimations() => openAnimations.RewindAll();

    protected override void OnFrame() => SettleOnARow();

    protected override void OnCreated()
    {
        pumpkinRewardButton.OnClick.Add(() => AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_HalloweenPumpkinOfferRv, GrantPumpkins));
        specialOfferButton.OnClick.Add(() => HalloweenUIManager.Instance.ShowSpecialOfferPanel(EventPlacements.SpecialOfferButton));
    }

    /// <summary>
    /// Where the list comes to rest it glides on to the nearest row, which then stands whole above the foot, with the row below
    /// it out of sight. Both ends of the list are such places.
    /// </summary>
    private void SettleOnARow()
    {
        if (scrollRect.IsDragging)
        {
            // The player's finger takes over from a glide that is still under way.
            _settling?.Kill();
            return;
        }

        // Waits until the list is free and still. The check for an active glide keeps a new one
        // from being started on every frame.
        if (!scrollRect.Enabled || scrollRect.Velocity != Vector2.Zero || _settling is { IsActive: true } || _currentRewardItems.Count == 0)
        {
            return;
        }

        float position = rewardsContainer.AnchoredPosition.Y;
        // Row 0 rests at 0 and the last of n rows at (1 - n) pitches, so the clamp keeps to real
        // rows. With 5 rows and a pitch of 200, a position of -430 rounds to -2 pitches and rests
        // at -400, while -950 is held at -800.
        float rest = Math.Clamp(MathF.Round(position / RowPitch), 1 - _currentRewardItems.Count, 0) * RowPitch;
        // The tolerance keeps a tiny rounding difference from starting the glide over and over.
        if (MathF.Abs(position - rest) > SettledDistance)
        {
            _settling = rewardsContainer.TweenAnchoredPosition(new Vector2(0, rest), SettleSeconds).WithEase(Ease.OutQuad);
        }
    }

    private void GrantPumpkins()
    {
        rvOfferPopUp.CloseRVOffer();
        _halloweenController.ClaimPumpkinReward();
    }

    private void HandleStateChanged(HalloweenSystemData.SystemState state)
    {
        // Other states change nothing in the rows.
        if (state == HalloweenSystemData.SystemState.Started)
        {
            UpdateItems();
        }
    }

    private void HandleRewardClaimed(HalloweenMilestone milestone)
    {
        // The claim comes before the redraw, so that the rows already show the state it leaves
        // behind.
        _halloweenController.ClaimMilestoneReward(milestone);
        UpdateItems();
    }

    private void HandleMilestoneStateUpdated()
    {
        UpdateItems();
        // Asked again here so that the button goes away once the offer has been bought.
        CheckSpecialOffer();
    }
}
