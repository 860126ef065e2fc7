/*
 * Starts the game, lets it run for a while and fails if anything worse than a warning was logged.
 */
using Plumfall.Playtest;

namespace Plumfall.Tests;

public class BootTests
{
    [Fact]
    public void TheShippedGameBootsWithoutAnExceptionOrAnError() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start("--verbose");

        game.Wait(8);

        // Gathered in full, so a failure shows every message.
        string[] errors = [.. game.Log.Where(entry => entry.Kind > LogKind.Warning).Select(entry => entry.Message)];
        Assert.True(errors.Length == 0, "Logged errors:\n" + string.Join('\n', errors));
    });
}
