namespace Quenmoor.FeedTheKitty;

/// <summary>The touch zone over the kitten.</summary>
public sealed class PettingInputHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _isHeld;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isHeld = true;
        FeedTheKittyEvents.OnPetInputPress?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    // A zone that is switched off under the finger never hears it lift.
    protected override void OnDisabled() => Release();

    private void Release()
    {
        if (_isHeld)
        {
            _isHeld = false;
            FeedTheKittyEvents.OnPetInputRelease?.Invoke();
        }
    }
}
