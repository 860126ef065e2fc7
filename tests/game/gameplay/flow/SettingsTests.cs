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
            Assert.Equal((-80, "Off", "On"), (MasterVolume(), Shown("Sound"), Shown("Haptics")));
            game.Tap("Sound");
            game.Tap("Haptics");
            Assert.Equal((0, "On", "Off"), (MasterVolume(), Shown("Sound"), Shown("Haptics")));
            Assert.Equal(0, StoredSettings.GetInt("settings.hapticActive", 1));
        });
    }

    private static string Shown(string toggle) =>
        Scenes.Find<SettingsMenu>()!.Owner.Find($"Popup/Window/{toggle}Row/{toggle}")!.Children.Single(picture => picture.IsActive).Name;

    private static float MasterVolume() => AudioMixer.Main.GetFloat("masterVolume", out float decibels) ? decibels : float.NaN;
}
