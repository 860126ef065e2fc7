/*
 * Runs the monkey command in a process of its own and judges it by exit code and output: seeded
 * random play must pass on four dates, and a scene without a way out must fail.
 */
using Plumfall.Playtest;

namespace Plumfall.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("--seed 1 --now 2026-06-01")]
    [InlineData("--seed 2 --now 2026-10-25")]
    [InlineData("--seed 3 --now 2026-11-27")]
    [InlineData("--seed 4 --now 2026-12-20")]
    public void RandomPlayMeetsNoExceptionAndNoDeadEnd(string options)
    {
        (int exitCode, string output) = Monkey($"--minutes 6 {options}".Split(' '));

        Assert.True(exitCode == 0, output);
        // The leading space keeps a count such as "10 routes won" from matching.
        Assert.DoesNotContain(" 0 routes won", output);
    }

    [Fact]
    public void AScreenWithNoWayOutFailsAndTheSeedRepeatsIt()
    {
        string[] options = ["--minutes", "1", "--seed", "5", "--content", Repository.PathOf("tests/content"), "--scene", "Controls"];

        (int ExitCode, string Output) run = Monkey(options);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No way leads from this screen", run.Output);
        Assert.Contains("seed 5 failed", run.Output);
        // Compares the exit code and the whole output, so anything in it that varies between runs
        // breaks this.
        Assert.Equal(run, Monkey(options));
    }

    private static (int ExitCode, string Output) Monkey(string[] options) =>
        Sandbox.RunProgram(typeof(PlaySession).Assembly, ["monkey", .. options]);
}
