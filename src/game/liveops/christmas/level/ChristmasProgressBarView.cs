/*
 * Keeps the level's ornament bar in step with the active milestone by listening to the event bus.
 * The controller arrives through Init, and Refill asks it for the milestone's progress. Showing
 * the bar also makes the booster check its stored time. A pickup only plays particles here; the
 * fill moves with progression updates.
 */
using System.Collections;
using Quenmoor.ChristmasSystem;
using Quenmoor.LiveOps;

namespace Quenmoor.UI.Christmas;

/// <summary>The HUD's bar towards the tree's next box. A pickup makes it sparkle; it fills when the next level starts.</summary>
public sealed class ChristmasProgressBarView : Component
{
    private const float FillSeconds = 0.2f;
    private const float BurstInterval = 0.2f;

    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Image fillImage = null!;
    [Authored] private ParticleEmitter particleImage = null!;
    [Authored] private OrnamentBooster ornamentBooster = null!;

    private ChristmasController _christmasController = null!;
    private bool _isInitialized;

    public void Init(ChristmasController controller)
    {
        _christmasController = controller;
        if (controller.IsChristmasEventActive())
        {
            Refill();
            // Set only when the event is active, so that OnEnabled does not ask for a milestone
            // before Init or outside the event.
            _isInitialized = true;
        }
    }

    public void HandleUISetActive(bool active)
    {
        if (active && _christmasController.ShouldEnableFeature())
        {
            Show();
            return;
        }

        Hide();
    }

    public void Show()
    {
        canvasGroup.SetShown(true);
        Refill();
        ornamentBooster.CheckBooster();
    }

    public void Hide() => canvasGroup.SetShown(false);

    /// <summary>
    /// A progress of 3 out of 4 fills the bar to 0.75, and progress beyond the requirement stops at
    /// 1. A requirement of zero or less is caught first: zero would divide by zero, and Clamp
    /// throws when its upper bound is negative.
    /// </summary>
    public void HandleOrnamentProgressionUpdate(int current, int required) =>
        fillImage.TweenFill(required <= 0 ? 0 : Math.Clamp(current, 0, required) / (float)required, FillSeconds);

    /// <summary>
    /// A boosted pickup plays one burst for each ornament it is worth, spaced by BurstInterval.
    /// </summary>
    public void HandleOrnamentCollect(bool isBoosterActive) =>
        StartRoutine(PlayBursts(isBoosterActive ? OrnamentBooster.BoosterMultiplier : 1));

    protected override void OnCreated()
    {
        ChristmasEvents.OnUISetActive += HandleUISetActive;
        ChristmasEvents.OnOrnamentProgressionUpdate += HandleOrnamentProgressionUpdate;
        ChristmasEvents.OnOrnamentCollect += HandleOrnamentCollect;
        ChristmasController.AddInitializeListener(Init);
    }

    protected override void OnEnabled()
    {
        if (_isInitialized)
        {
            Refill();
        }
    }

    protected override void OnDestroying()
    {
        ChristmasEvents.OnUISetActive -= HandleUISetActive;
        ChristmasEvents.OnOrnamentProgressionUpdate -= HandleOrnamentProgressionUpdate;
        ChristmasEvents.OnOrnamentCollect -= HandleOrnamentCollect;
        ChristmasController.RemoveInitializeListener(Init);
    }

    private void Refill()
    {
        ChristmasMilestone milestone = _christmasController.GetActiveMilestone();
        HandleOrnamentProgressionUpdate(milestone.Progress, milestone.OrnamentCount);
    }

    private IEnumerator PlayBursts(int count)
    {
        for (int i = 0; i < count; i++)
        {
            particleImage.Play();
            yield return Wait.Seconds(BurstInterval);
        }
    }
}
