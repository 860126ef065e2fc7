using Quenmoor.Objects.Player;

namespace Quenmoor.Pickups;

/// <summary>A cupboard whose doors open for the cat and shut behind it. What hides the cat is the safe area inside.</summary>
public sealed class Cabinet : Component
{
    private const float WiggleScale = 0.9f;
    private const float WiggleSeconds = 0.14f;
    private const float WiggleDelay = 0.28f;

    [Authored] private CabinetTrigger _doorOpenTrigger = null!;
    [Authored] private CabinetTrigger _insideTrigger = null!;
    [Authored, Animates("Open", "Close")] private Animator _animator = null!;
    [Authored] private bool _keepItOpen;
    [Authored] private Transform _modelTransform = null!;

    // It ends at 0, which brings the model back to its size.
    [Authored] private Curve _wiggleCurve = null!;

    private Tween? _wiggleTween;

    public void SetShouldKeepItOpen(bool shouldKeepItOpen)
    {
        _keepItOpen = shouldKeepItOpen;
        if (shouldKeepItOpen)
        {
            PlayOpenAnim();
        }
    }

    protected override void OnCreated()
    {
        _doorOpenTrigger.Event_OnCatEnter += OnCatEnterOpenDoorTrigger;
        _doorOpenTrigger.Event_OnCatExit += OnCatExitOpenDoorTrigger;
        _insideTrigger.Event_OnCatEnter += OnCatEnterInsideTrigger;
        _insideTrigger.Event_OnCatExit += OnCatExitInsideTrigger;
    }

    protected override void OnFirstFrame() => SetShouldKeepItOpen(_keepItOpen);

    private static void OnCatEnterInsideTrigger() => Player.Instance.SetEnteredACabinet();

    private static void OnCatExitInsideTrigger() => Player.Instance.SetExitedACabinet();

    private void OnCatEnterOpenDoorTrigger()
    {
        if (!_keepItOpen)
        {
            PlayOpenAnim();
        }
    }

    private void OnCatExitOpenDoorTrigger()
    {
        if (!_keepItOpen)
        {
            PlayCloseAnim();
            Wiggle();
        }
    }

    private void PlayOpenAnim() => _animator.Play("Open");

    private void PlayCloseAnim() => _animator.Play("Close");

    private void Wiggle()
    {
        // A wiggle that was merely cut off would leave the cabinet shrunk for good.
        _wiggleTween?.Kill(complete: true);
        _wiggleTween = _modelTransform.TweenScale(WiggleScale, WiggleSeconds).WithEase(_wiggleCurve).WithDelay(WiggleDelay);
    }
}
