/// <summary>Switches its object off some time after each switching on.</summary>
public sealed class AutoDisableSelf : Component
{
    [Authored] private float delay = 1;

    // Counted here rather than by a delayed call: a muzzle flash comes on with every shot, and each call would be garbage.
    private float _secondsLeft;
    private int _enabledFrame;

    protected override void OnEnabled() => (_secondsLeft, _enabledFrame) = (delay, Time.Frame);

    protected override void OnFrame()
    {
        if (Time.Frame == _enabledFrame)
        {
            return;
        }

        _secondsLeft -= Time.Delta;
        if (_secondsLeft <= 0)
        {
            Owner.SetActive(false);
        }
    }
}
