/*
 * Shows how a won level moved the player towards a reward. Init must supply the controller before
 * Show, which puts the bar at its old place, animates it to the new one and decides whether to
 * offer a booster. The figures come from the controller on each read, and a milestone reached in
 * this level takes precedence over the current one. Both buttons lead on to the game controller,
 * the booster's by way of a video.
 */
using Quenmoor.Ads;
using Quenmoor.Game;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>The result of a level won during the event: the way to the next milestone, and the offer of a booster.</summary>
public sealed class LevelSuccessPanel : Component
{
    private const float FillSeconds = 1;

    [Authored] private Button _continueButton = null!;
    [Authored] private Button _doublePumpkinButton = null!;
    [Authored] private SceneObject _offerButtonsParent = null!;
    [Authored] private CanvasGroup panelCanvasGroup = null!;
    [Authored] private Slider pumpkinProgressBar = null!;
    [Authored] private Label pumpkinCountText = null!;
    [Authored] private List<TweenPlayer> openAnimations = [];

    /// <summary>What the bar leads to.</summary>
    [Authored] private Image _rewardImage = null!;

    private HalloweenController _halloweenController = null!;
    private Tween? _fill;

    /// <summary>The milestone that this level has reached, if it has.</summary>
    private HalloweenMilestone? Reached =>
        _halloweenController.IsMilestoneReachedInThisLevel ? _halloweenController.GetPreviousMilestone() : null;

    /// <summary>
    /// The milestone just reached is shown full, rather than the next one at its beginning.
    /// </summary>
    private HalloweenMilestone? Goal => Reached ?? _halloweenController.GetCurrentMilestone();

    /// <summary>
    /// With no milestone to aim at, 1 keeps the division for the bar valid.
    /// </summary>
    private int Required => Goal?.PumpkinCountToComplete ?? 1;

    /// <summary>
    /// A milestone just reached counts as exactly its requirement, so the bar ends full whatever
    /// the controller's count is now.
    /// </summary>
    private int Collected => Reached?.PumpkinCountToComplete ?? _halloweenController.PumpkinCount;

    public void Init(HalloweenController controller) => _halloweenController = controller;

    public void Show()
    {
        _rewardImage.Sprite = Goal?.GetRewardCosmeticSprite();
        // The old position has to be set first, because the tween that follows starts from it.
        SetProgressBarToCurrentValue();
        SetPumpkinProgressBar();
        SetOfferButtonsState();
        panelCanvasGroup.SetShown(true);
        openAnimations.PlayAll();
    }

    public void Hide()
    {
        panelCanvasGroup.SetShown(false);
        openAnimations.RewindAll();
    }

    /// <summary>Puts the bar where it was before this level's pumpkin.</summary>
    public void SetProgressBarToCurrentValue()
    {
        // The level's pumpkin counted as many times as the multiplier, so that much is taken off.
        // For a goal of 10 just reached with a doubled pumpkin, the bar goes from 8/10 to 10/10.
        // The result never falls below 0.
        int before = Math.Max(Collected - _halloweenController.GetPumpkinBooster.GetBoosterMultiplier, 0);
        // A fill left from an earlier showing would go on overwriting the value set here.
        _fill?.Kill();
        pumpkinProgressBar.Value = (float)before / Required;
        WriteCount(before);
    }

    public void SetPumpkinProgressBar()
    {
        // The text takes the new count at once; only the bar moves gradually.
        WriteCount(Collected);
        if (Collected > 0)
        {
            _fill = pumpkinProgressBar.TweenValue((float)Collected / Required, FillSeconds).WithEase(Ease.InOutQuad);
            return;
        }

        pumpkinProgressBar.Value = 0;
    }

    /// <summary>
    /// No offer is made while a booster already runs, nor before the controller's threshold is
    /// reached.
    /// </summary>
    public void SetOfferButtonsState() =>
        _offerButtonsParent.SetActive(_halloweenController.IsBoosterThresholdReached && !_halloweenController.IsBoosterActive);

    public void OnContinueButtonClicked() => GameController.Instance.OnHalloweenSuccessPanelContinueClicked();

    public void OnDoublePumpkinButtonClicked() => AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_DoublePumpkinRv, () =>
    {
        // The booster is started before the panel is left, then the path is the same as for the
        // continue button.
        _halloweenController.StartPumpkinBooster();
        OnContinueButtonClicked();
    });

    protected override void OnCreated()
    {
        _continueButton.OnClick.Add(OnContinueButtonClicked);
        _doublePumpkinButton.OnClick.Add(OnDoublePumpkinButtonClicked);
    }

    private void WriteCount(int count) => pumpkinCountText.Text = FormattableString.Invariant($"{count}/{Required}");
}
