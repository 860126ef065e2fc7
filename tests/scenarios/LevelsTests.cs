using Plumfall.Playtest;

namespace Plumfall.Tests.Scenarios;

public class LevelsTests
{
    [Fact]
    public void EveryLevelIsSafeAtItsStartAndWonByItsRouteButNotByWalking()
    {
        (int exitCode, string output) = Sandbox.RunProgram(typeof(PlaySession).Assembly, ["levels"]);

        Assert.True(exitCode == 0, output);
    }
}
