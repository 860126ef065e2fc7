using Korvel.Core;
using Korvel.Vibrations;
using Quenmoor.Game;

namespace Quenmoor.UI;

/// <summary>The popup with the sound and haptics switches. The toggles show their own on and off pictures.</summary>
public sealed class SettingsMenu : UIGroup
{
    [Authored] private Button _btnClose = null!;
    [Authored] private Label _version = null!;
    [Authored] private Toggle _soundToggle = null!;
    [Authored] private Toggle _hapticToggle = null!;

    private bool _isMenuOpen;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _soundToggle.IsOn = SettingsSystem.IsAudioOn;
        _hapticToggle.IsOn = SettingsSystem.IsHapticsOn;
        _isMenuOpen = true;
    }

    protected override void OnFirstFrame()
    {
        _version.Text = $"v{Application.Version}";
        _soundToggle.OnValueChanged.Add(SettingsSystem.SetAudio);
        _hapticToggle.OnValueChanged.Add(SwitchHaptics);
        _btnClose.OnClick.Add(CloseWithDefaultDelay);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _isMenuOpen = false;
    }

    private void SwitchHaptics(bool isOn)
    {
        SettingsSystem.SetHaptic(isOn);
        if (_isMenuOpen && isOn)
        {
            SystemProvider.Get<IVibrationSystem>()?.Vibrate(EVibrationType.SoftImpact);
        }
    }
}
