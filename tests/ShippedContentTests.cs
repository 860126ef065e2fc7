using System.Globalization;
using Korvel.LevelManagement;
using Plumfall.Game;
using Plumfall.Playtest;
using Quenmoor.Game;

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

    [Fact]
    public void AlongEveryRouteTheSignsKeepClearOfDangersTheExitAndTheCat() => Sandbox.Run(() =>
    {
        using var session = new PlaySession();
        session.Setting(LevelController.IOKey_LastNormalLevelIndex, "0");
        var usher = new Usher(session);
        usher.ReachLevel();
        LevelController levels = GameController.Instance.NormalLevelController;
        int count = GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;
        List<string> problems = [];
        for (int index = 0; index < count; index++)
        {
            usher.ReachLevel();
            if (levels.CurrentLevelIndex != index)
            {
                levels.SaveLevelIndex(index);
                levels.StartCurrentLevel();
                usher.ReachLevel();
            }

            var watch = new SignWatch();
            session.FrameEnded += watch.Look;
            new Pilot(session).Solve();
            session.FrameEnded -= watch.Look;
            problems.AddRange(watch.Problems.Select(problem => $"level {(index + 1).ToString(CultureInfo.InvariantCulture)}: {problem}"));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });
}
