/// <summary>Switches its object off some time after each switching on.</summary>
public sealed class AutoDisableSelf : Component
{
    [Authored] private float delay = 1;

    // Counted here rather than by a delayed call: a muzzle flash comes on with every shot, and each call would be garbage.
    private Countdown _left;
    private int _enabledFrame;

    protected override void OnEnabled() => (_left, _enabledFrame) = (new Countdown(delay), Time.Frame);

    protected override void OnFrame()
    {
        if (Time.Frame == _enabledFrame)
        {
            return;
        }

        if (_left.Tick())
        {
            Owner.SetActive(false);
        }
    }
}
