using Quenmoor.Areas;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Playtest;

/// <summary>
/// Puts a level to the test: its start is safe, the shortest walk does not win it, its route does even with slow reactions,
/// and its pickups can be had.
/// </summary>
/// <param name="session">The running game.</param>
/// <param name="index">The level's index.</param>
/// <param name="isThorough">Starts at many moments, so that what only holds by lucky timing fails, and idles for longer.</param>
internal sealed class LevelTrial(PlaySession session, int index, bool isThorough)
{
    private const double IdleSeconds = 20;
    private const double LongIdleSeconds = 120;
    private const double TimingWindow = 0.6;
    private const double WalkPatience = 5;
    private const float CatClearance = 0.42f;

    private static readonly double[] ManyDelays = [0, 0.9, 1.7, 2.8, 4.1, 5.5];

    private readonly Usher _usher = new(session);

    private static LevelController Levels => GameController.Instance.NormalLevelController;

    /// <summary>Gives the seconds that the route took, and leaves the result screen open.</summary>
    public double Run()
    {
        _usher.ReachLevel();
        if (Levels.CurrentLevelIndex != index)
        {
            Reload();
        }

        foreach (double delay in isThorough ? ManyDelays : [0])
        {
            TryShortestWalk(delay);
            foreach (double hesitation in isThorough ? [0, TimingWindow / 2, TimingWindow] : (double[])[TimingWindow])
            {
                WinAfter(delay, hesitation);
                Reload();
            }
        }

        var survey = new PickupSurvey();
        double seconds = WinAfter(isThorough ? LongIdleSeconds : IdleSeconds, hesitation: 0);
        string problems = string.Join("; ", survey.FindProblems());
        Expect(problems.Length == 0, problems);
        return seconds;
    }

    private static IEnumerable<string> ShortestWalk()
    {
        Player cat = Player.Instance;
        SceneObject surveyor = SceneObject.Create("Surveyor");
        NavigationArea area = surveyor.Add<NavigationArea>();
        (area.Obstacles, area.Clearance) = (LayerMask.Of("Wall"), CatClearance);
        List<Vector3> corners = [];
        area.FindPath(cat.Transform.Position, Scenes.Find<LevelSuccessArea>()!.Transform.Position, corners);
        surveyor.Destroy();
        return corners.Select(corner => FormattableString.Invariant($"go {corner.X} {corner.Z}"));
    }

    private void TryShortestWalk(double delay)
    {
        if (index > 0)
        {
            session.Wait(delay);
            Expect(!new Pilot(session, WalkPatience).TryFollow(ShortestWalk()), "the shortest walk to the goal wins");
            Reload();
        }
    }

    private double WinAfter(double delay, double hesitation)
    {
        session.Wait(delay);
        Expect(GameController.Instance.IsLevelRunningNormally, "the cat is not safe where it starts");
        _usher.ReachLevel();
        double start = Time.RealElapsed;
        new Pilot(session) { Hesitation = hesitation }.Solve();
        return Time.RealElapsed - start;
    }

    /// <summary>Between attempts the tool steps in, since a player has no way to leave or repeat a level.</summary>
    private void Reload()
    {
        _usher.ReachLevel();
        Levels.SaveLevelIndex(index);
        Levels.StartCurrentLevel();
        _usher.ReachLevel();
    }

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            throw new PlaytestException(problem);
        }
    }
}
