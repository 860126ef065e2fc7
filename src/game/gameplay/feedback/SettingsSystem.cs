namespace Quenmoor.Game;

/// <summary>The player's sound and haptics switches.</summary>
public sealed class SettingsSystem : Component
{
    private const string MasterVolume = "masterVolume";
    private const string AudioActive = "settings.audioActive";
    private const string HapticActive = "settings.hapticActive";
    private const float SilentDecibels = -80;

    public static SettingsSystem? Instance { get; private set; }

    public static bool IsAudioOn => StoredSettings.GetInt(AudioActive, 1) == 1;

    public static bool IsHapticsOn => StoredSettings.GetInt(HapticActive, 1) == 1;

    public static void SetAudio(bool isOn)
    {
        StoredSettings.SetInt(AudioActive, isOn ? 1 : 0);
        ResumeAudio();
    }

    public static void SetHaptic(bool isOn) => StoredSettings.SetInt(HapticActive, isOn ? 1 : 0);

    public static void PauseAudio() => AudioMixer.Main.SetFloat(MasterVolume, SilentDecibels);

    public static void ResumeAudio() => AudioMixer.Main.SetFloat(MasterVolume, IsAudioOn ? 0 : SilentDecibels);

    protected override void OnCreated()
    {
        Instance = this;
        ResumeAudio();
    }
}
