/*
 * Copies the current audio and haptics settings onto two toggles whenever the popup is enabled,
 * and hands each change of a toggle back to SettingsSystem. The on and off pictures follow the
 * toggles, so ShowToggles has to run after either one changes. The listeners are added once, in
 * the first frame, and stay for later openings.
 */
using Korvel.Core;
using Korvel.Vibrations;
using Quenmoor.Game;

namespace Quenmoor.UI;

/// <summary>The popup with the sound and haptics switches.</summary>
public sealed class SettingsMenu : UIGroup
{
    [Authored] private Button _btnClose = null!;
    [Authored] private Label _version = null!;
    [Authored] private Toggle _soundToggle = null!;
    [Authored] private Toggle _hapticToggle = null!;
    [Authored] private SceneObject soundToggleOffButton = null!;
    [Authored] private SceneObject soundToggleOnButton = null!;
    [Authored] private SceneObject hapticToggleOffButton = null!;
    [Authored] private SceneObject hapticToggleOnButton = null!;

    private bool _isMenuOpen;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _soundToggle.IsOn = SettingsSystem.IsAudioOn;
        _hapticToggle.IsOn = SettingsSystem.IsHapticsOn;
        ShowToggles();
        // Set last, so that a change callback raised by the copying above still finds false, and
        // opening the popup does not vibrate.
        _isMenuOpen = true;
    }

    protected override void OnFirstFrame()
    {
        _version.Text = $"v{Application.Version}";
        _soundToggle.OnValueChanged.Add(SwitchSound);
        _hapticToggle.OnValueChanged.Add(SwitchHaptics);
        _btnClose.OnClick.Add(CloseWithDefaultDelay);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _isMenuOpen = false;
    }

    private void ShowToggles()
    {
        soundToggleOffButton.SetActive(!_soundToggle.IsOn);
        soundToggleOnButton.SetActive(_soundToggle.IsOn);
        hapticToggleOffButton.SetActive(!_hapticToggle.IsOn);
        hapticToggleOnButton.SetActive(_hapticToggle.IsOn);
    }

    private void SwitchSound(bool isOn)
    {
        ShowToggles();
        SettingsSystem.SetAudio(isOn);
    }

    private void SwitchHaptics(bool isOn)
    {
        ShowToggles();
        SettingsSystem.SetHaptic(isOn);
        // The setting is written first, so the sample pulse comes after haptics were turned on;
        // switching off gives none.
        if (_isMenuOpen && isOn)
        {
            SystemProvider.Get<IVibrationSystem>()?.Vibrate(EVibrationType.SoftImpact);
        }
    }
}
