using Plumfall.Playtest;
using Quenmoor.Helpers;

namespace Plumfall.Tests.Game.Gameplay;

public class StartupTests
{
    [Fact]
    public void LevelOneIsUpSoonAfterTheGatesTwoPauses() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();

        game.Until("Level 1", seconds: 1.8);

        Assert.True(Time.RealElapsed > 1);
        Assert.True(RemoteConfigStatus.IsFetched);
        Assert.DoesNotContain(game.Log, entry => entry.Kind >= LogKind.Error);
    });

    [Theory]
    [InlineData("fail", false)]
    [InlineData("never", true)]
    public void TheGameStartsWithoutRemoteConfig(string outcome, bool timesOut) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Services($$"""{ "firebase": { "fetch": { "outcome": "{{outcome}}" } } }""");

        game.Until("Level 1");

        Assert.False(RemoteConfigStatus.IsFetched);
        Assert.Equal(timesOut, Logged("Bootstrapper Timeout: Failed to fetch required data in 30.0 seconds!"));
        Assert.Equal(timesOut, Logged("Bootstrapper still waiting ... FB Init:True, FB-RC:False, TG:True, RC-Debug:True"));

        bool Logged(string text) => game.Log.Any(entry => entry.Message.StartsWith(text, StringComparison.Ordinal));
    });

    [Fact]
    public void ANegativeStoredLevelStartsAtTheFirst() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Setting("LastLevelIndex", "-1");

        game.Until("Level 1");

        Assert.Contains(game.Log, entry => entry.Message.Contains("LastLevelIndex is negative"));
    });
}
