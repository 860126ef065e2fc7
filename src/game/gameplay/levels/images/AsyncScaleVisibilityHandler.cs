/*
 * Animates the local scale between zero and the object's own size, with at most one routine at a
 * time. Show and Hide both go through Scale, which stops a running routine first, so an animation
 * that is replaced never reports its end.
 */
using System.Collections;

namespace Korvel.Addressables;

/// <summary>Grows its object from nothing and shrinks it again. Only an animated change raises an event.</summary>
public sealed class AsyncScaleVisibilityHandler : AAsyncVisibilityHandler
{
    private Vector3? _initialScale;
    private RoutineHandle? _scaleRoutine;

    public override void Show(bool instant) => Scale(Vector3.Zero, GetInitScale(), instant, ShowTime, RaiseBecomeVisible);

    public override void Hide(bool instant) => Scale(GetInitScale(), Vector3.Zero, instant, HideTime, RaiseBecomeInvisible);

    /// <summary>
    /// Must be read before the first write: a hide at creation sets the scale to zero, which would
    /// then pass for the full size.
    /// </summary>
    private Vector3 GetInitScale() => _initialScale ??= Transform.LocalScale;

    private void Scale(Vector3 startScale, Vector3 endScale, bool instant, float duration, Action callback)
    {
        StopRoutine();
        if (instant || !Owner.IsActiveInHierarchy)
        {
            Transform.LocalScale = endScale;
            return;
        }

        _scaleRoutine = StartRoutine(ScaleRoutine(startScale, endScale, duration, callback));
    }

    private void StopRoutine()
    {
        _scaleRoutine?.Stop();
        _scaleRoutine = null;
    }

    private IEnumerator ScaleRoutine(Vector3 startScale, Vector3 endScale, float duration, Action callback)
    {
        for (var remaining = new Countdown(duration); !remaining.HasRunOut; remaining.Tick())
        {
            // With a duration of 0.25 and 0.05 left, this is 1 - 0.2, or 0.8 of the way.
            Transform.LocalScale = Vector3.Lerp(startScale, endScale, 1 - (remaining.Left / duration));
            yield return null;
        }

        // The last frame may stop short of the end, so the exact scale is set before the callback
        // runs.
        Transform.LocalScale = endScale;
        callback();
    }
}
