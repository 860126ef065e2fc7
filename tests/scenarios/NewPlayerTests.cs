/*
 * Plays forty levels in a sandboxed process, once for each start date. An usher brings the game to
 * each level and a new pilot solves it. The checks at the end read the level counter, the service
 * journal and the log of the whole session.
 */
using Plumfall.Playtest;
using Plumfall.Services;
using Quenmoor.Game;

namespace Plumfall.Tests.Scenarios;

public class NewPlayerTests
{
    private const int LevelCount = 40;

    /// <summary>This player watches every video that earns a skin or a trail, and wears what comes.</summary>
    private static readonly string[] Wishes = ["Actions/Unlock", "KeepTrail", "Equip"];

    [Theory]
    [InlineData("2026-06-01")]
    [InlineData("2026-10-25")]
    [InlineData("2026-11-25")]
    [InlineData("2026-12-26")]
    public void TheFirstFortyLevelsAndEveryScreenOnTheWayLogNoError(string date) => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start($"--now {date}T12:00:00Z");
        var usher = new Usher(game, Wishes);

        for (int level = 1; level <= LevelCount; level++)
        {
            usher.ReachLevel();
            game.Until($"Level {level}");
            new Pilot(game).Solve();
        }

        // After the fortieth win the usher goes on, so the counter must read 41 and errors on that
        // way count too.
        usher.ReachLevel();

        Assert.Equal(LevelCount + 1, GameController.Instance.NormalLevelController.CurrentLevel);
        Assert.NotEmpty(ServiceJournal.Calls("max", "closedRewarded"));
        Assert.Empty(game.Log.Where(entry => entry.Kind >= LogKind.Error).Select(entry => entry.Message));
    });
}
