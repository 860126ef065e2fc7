using Plumfall.Game;

namespace Plumfall.Tests;

public class ShippedContentTests
{
    [Fact]
    public void AllContentLoadsWithoutAMistake() => Sandbox.Run(() =>
    {
        using var run = new TestRun(configure: options => options with { Assemblies = GameAssembly.WithServices });

        IReadOnlyCollection<string> problems = ContentCheck.Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });
}
