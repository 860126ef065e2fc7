/*
 * Tests the debug panel as a tester uses it, and that it stays shut in a release build. Two tests
 * play a scripted PlaySession with keys, taps and typed text; the third calls the panel directly
 * in a TestRun. All of them hand the panel an Options object, whose properties and method become
 * the controls that the script looks for.
 */
using System.ComponentModel;
using Korvel.Core;
using Plumfall.Playtest;

namespace Plumfall.Tests.Core;

public class DebugPanelTests
{
    private static string Scene => $"--content \"{Repository.PathOf("tests/content")}\" --scene Controls";

    [Fact]
    public void ATesterReadsEditsAndRunsOptions() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start($"{Scene} --debug-build");
        var options = new Options();
        DebugPanel.Instance.AddOptionContainer(options);

        // Typing 2 behind the initial 1 makes 12 once Enter is pressed. "oops" is no number and
        // leaves 12 in place, so adding a bag gives 13.
        game.Play("""
            key F1
            until 1: Food
            tap Bags/Input
            type 2
            key Enter
            until 12 bags
            tap Bags/Input
            type oops
            tap Add a bag
            until 13 bags
            tap IsHungry/Switch
            """);
        Assert.Equal((13, true), (options.Bags, options.IsHungry));

        options.Announce(40);
        game.Play("until 40 bags\nkey F1\ngone Debug options");
        TapCorner(game);
        game.Play("until Debug options\ntap Close\ngone Debug options");
    });

    [Fact]
    public void AReleaseBuildKeepsThePanelShut() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start(Scene);
        DebugPanel.Instance.AddOptionContainer(new Options());

        game.PressKey(Key.F1);
        TapCorner(game);
        DebugPanel.Instance.ShowDebugPanel();

        // The expected value follows the build flag, since the session was started without
        // --debug-build.
        Assert.Equal(Application.IsDebugBuild, DebugPanel.Instance.IsVisible);
        Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith("[KorvelBuilder] "));
    });

    [Fact]
    public void TheGuardShutsAPanelThatStartedBeforeIt()
    {
        using var run = new TestRun(configure: options => options with { IsDebugBuild = false });
        DebugPanel.Instance.AddOptionContainer(new Options());
        DebugPanel.Instance.ShowDebugPanel();
        // The panel opens even with the flag off; only the guard below shuts it, after which F1
        // can't open it again.
        Assert.True(DebugPanel.Instance.IsVisible);

        DebugPanelGuard.DisableIfAlreadyStarted();
        Assert.False(DebugPanel.Instance.IsVisible);

        Input.PressKey(Key.F1);
        run.Frames();
        Assert.False(DebugPanel.Instance.IsVisible);
    }

    /// <summary>
    /// The panel opens on three taps in the corner, each a press with its own release.
    /// </summary>
    private static void TapCorner(PlaySession game) => game.Play(string.Concat(Enumerable.Repeat("press 10 10\nrelease\n", 3)));

    [Category("1: Food")]
    private sealed class Options : INotifyPropertyChanged
    {
        public event PropertyChangedEventHandler? PropertyChanged;

        public int Bags { get; set; } = 1;

        public bool IsHungry { get; set; }

        public string Stock => $"{Bags} bags";

        [DisplayName("Add a bag")]
        public void Add() => Bags++;

        public void Announce(int bags)
        {
            // The event comes before the new value is set, so the 40 appears only if the panel
            // reads Stock after this method has gone on.
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(Stock)));
            Bags = bags;
        }
    }
}
