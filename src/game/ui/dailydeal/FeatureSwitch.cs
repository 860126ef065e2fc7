namespace Quenmoor.DailyDeal;

/// <summary>Tells a feature whether it is switched on, once, when everything in its scene has been created.</summary>
public sealed class FeatureSwitch : Component
{
    [Authored] private bool _isOn = true;
    [Authored] private Callback<bool> _onEnabledChanged = new();

    protected override void OnFirstFrame() => _onEnabledChanged.Invoke(_isOn);
}
