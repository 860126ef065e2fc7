/*
 * Stores the sound and haptics switches as 1 or 0, both counting as on until first set, and turns
 * the sound switch into a mixer volume. The static methods also work without an instance: the
 * choice is stored, the mixer call is skipped, and OnCreated applies the stored choice later.
 */
namespace Quenmoor.Game;

/// <summary>The player's sound and haptics switches.</summary>
public sealed class SettingsSystem : Component
{
    private const string _masterVolume = "masterVolume";
    private const string _audioActive = "settings.audioActive";
    private const string _hapticActive = "settings.hapticActive";
    private const float SilentDecibels = -80;

    [Authored] private AudioMixer _audioMixer = null!;

    public static SettingsSystem? Instance { get; private set; }

    public static bool IsAudioOn => StoredSettings.GetInt(_audioActive, 1) == 1;

    public static bool IsHapticsOn => StoredSettings.GetInt(_hapticActive, 1) == 1;

    public static void SetAudio(bool isOn)
    {
        StoredSettings.SetInt(_audioActive, isOn ? 1 : 0);
        ResumeAudio();
    }

    public static void SetHaptic(bool isOn) => StoredSettings.SetInt(_hapticActive, isOn ? 1 : 0);

    public static void PauseAudio() => Instance?._audioMixer.SetFloat(_masterVolume, SilentDecibels);

    /// <summary>
    /// Resuming respects the switch: with sound on the volume returns to 0 decibels, with sound off
    /// it stays at -80.
    /// </summary>
    public static void ResumeAudio() => Instance?._audioMixer.SetFloat(_masterVolume, IsAudioOn ? 0 : SilentDecibels);

    protected override void OnCreated()
    {
        Instance = this;
        ResumeAudio();
    }
}
