/*
 * Waits out the display time in a routine, then deactivates the object and calls back; a new call
 * replaces a wait still running, along with its callback.
 */
using System.Collections;

namespace Korvel.Purchasing;

/// <summary>Ends a toast by deactivating its object.</summary>
public sealed class ObjectToastAnimator : AToastAnimator
{
    private RoutineHandle? _routine;

    public override void Animate(float displayTime, Action? onComplete)
    {
        _routine?.Stop();
        _routine = StartRoutine(ToggleOffRoutine(displayTime, onComplete));
    }

    private IEnumerator ToggleOffRoutine(float displayTime, Action? onComplete)
    {
        yield return Wait.Seconds(displayTime);
        // Cleared before the callback, so that an Animate call made there does not stop the
        // routine it runs in.
        _routine = null;
        Owner.SetActive(false);
        onComplete?.Invoke();
    }
}
