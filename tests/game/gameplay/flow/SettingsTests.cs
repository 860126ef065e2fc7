using Plumfall.Playtest;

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
            Assert.Equal(-80, MasterVolume());
            game.Tap("Sound");
            Assert.Equal(0, MasterVolume());
        });
    }

    private static float MasterVolume() => AudioMixer.Main.GetFloat("masterVolume", out float decibels) ? decibels : float.NaN;
}
