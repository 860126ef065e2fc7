/// <summary>Switches its object off some time after each switching on.</summary>
public sealed class AutoDisableSelf : Component
{
    [Authored] private float delay = 1;

    protected override void OnEnabled() => CallAfter(delay, DisableYourself);

    private void DisableYourself() => Owner.SetActive(false);
}
