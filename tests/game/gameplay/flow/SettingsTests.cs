/*
 * Plays the game twice on one data folder to check that a sound switch turned off in the settings
 * popup is still off after a restart. Both sessions take the same options but run in separate
 * sandboxes, so the folder is what carries the setting across.
 */
using Plumfall.Playtest;
using Quenmoor.UI;

namespace Plumfall.Tests.Game.Gameplay;

public class SettingsTests
{
    [Fact]
    public void SoundSwitchedOffStaysOffAfterARestart()
    {
        using var folder = new TempFolder();
        string options = $"--data-dir \"{folder.Path}\"";

        Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            game.Tap("Settings");
            Assert.Equal(0, MasterVolume());
            game.Tap("Sound");
            Assert.Equal(-80, MasterVolume());
            game.Tap("Close");
            game.Gone("Restore purchases");
        });
        Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            game.Tap("Settings");
            Assert.Equal((-80, "Off icons/sound-off", "On icons/vibration"), (MasterVolume(), Shown("Sound"), Shown("Haptics")));
            game.Tap("Sound");
            game.Tap("Haptics");
            Assert.Equal((0, "On icons/sound", "Off icons/vibration-off"), (MasterVolume(), Shown("Sound"), Shown("Haptics")));
            // The default of 1 differs from the expected 0, so a setting that was never stored
            // fails here.
            Assert.Equal(0, StoredSettings.GetInt("settings.hapticActive", 1));
        });
    }

    /// <summary>The switch's side, and the icon beside it.</summary>
    private static string Shown(string toggle)
    {
        SceneObject row = Scenes.Find<SettingsMenu>()!.Owner.Find($"Popup/Window/{toggle}Row")!;
        string side = row.Find(toggle)!.Children.Single(picture => picture.IsActive).Name;
        Image icon = Assert.Single(row.GetAllInChildren<Image>(), image => image.Owner.Name.StartsWith("Icon", StringComparison.Ordinal));
        return $"{side} {icon.Sprite}";
    }

    /// <summary>
    /// A mixer without this parameter gives NaN, which equals neither 0 nor -80, so the comparisons
    /// fail instead of passing by chance.
    /// </summary>
    private static float MasterVolume() => AudioMixer.Main.GetFloat("masterVolume", out float decibels) ? decibels : float.NaN;
}
