/*
 * Plays the flight of a collected pumpkin across the screen. StartPumpkinCollectAnim sets the
 * counter moving and, after a short delay, FlyIcon converts both ends to canvas coordinates and
 * hands them to a new PumpkinUICollectItem, which moves and removes itself.
 */
using Quenmoor.Game;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>Flies a collected pumpkin into the counter, which slides in from the edge to catch it.</summary>
public sealed class HalloweenGamePanel : Component
{
    private const float IconDelay = 0.1f;
    private const float FlightSeconds = 0.8f;

    private static readonly int ComeAndGo = Animator.Hash("ComeAndGo");
    private static readonly Vector2 StartLift = new(0, 100);

    /// <summary>From the counter's resting place, off the screen, to where it catches.</summary>
    private static readonly Vector2 CounterSlide = new(300, 0);

    [Authored, Animates("ComeAndGo")] private Animator _collectAnim = null!;
    [Authored] private RectTransform _animTarget = null!;
    [Authored] private SceneObject _fxUIRoot = null!;
    [Authored] private Template _uiCollectItemTemplate = null!;

    public void StartPumpkinCollectAnim(Vector3 worldPosition, int amount)
    {
        _collectAnim.SetTrigger(ComeAndGo);
        CallAfterRealTime(IconDelay, () => FlyIcon(worldPosition, amount));
    }

    private void FlyIcon(Vector3 worldPosition, int amount)
    {
        RectTransform canvas = GameController.Instance.UICanvasTransform;
        // Without a main camera the flight starts from the middle of the screen instead. The lift
        // is added in either case.
        Vector2 start = canvas.ScreenToLocal(Camera.Main?.WorldToScreen(worldPosition) ?? Screen.Bounds.Center) + StartLift;
        // The slide is added so that the icon heads for where the counter will catch it, not for
        // its resting place off the screen.
        Vector2 end = canvas.ScreenToLocal(_animTarget.ScreenRect.Center) + CounterSlide;
        _uiCollectItemTemplate.Instantiate<PumpkinUICollectItem>(_fxUIRoot).StartIt(start, end, FlightSeconds, amount);
    }
}
