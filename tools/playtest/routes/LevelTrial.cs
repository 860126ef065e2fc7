using Quenmoor.Areas;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Playtest;

/// <summary>Puts the running level to the test: its start is safe, the shortest walk does not win it, and its route does.</summary>
internal sealed class LevelTrial(PlaySession session)
{
    private const double IdleSeconds = 20;
    private const double WalkPatience = 5;
    private const float CatClearance = 0.42f;

    private readonly Usher _usher = new(session);

    private static LevelController Levels => GameController.Instance.NormalLevelController;

    /// <summary>Gives the seconds that the route took, and leaves the result screen open.</summary>
    /// <param name="index">The level's index.</param>
    /// <param name="extraDelays">Further moments after a fresh load at which the route must work.</param>
    public double Run(int index, IEnumerable<double> extraDelays)
    {
        _usher.ReachLevel();
        if (Levels.CurrentLevelIndex != index)
        {
            Reload(index);
        }

        if (index > 0)
        {
            Expect(!new Pilot(session, WalkPatience).TryFollow(ShortestWalk()), "the shortest walk to the goal wins");
            Reload(index);
        }

        foreach (double delay in extraDelays)
        {
            WinAfter(delay);
            Reload(index);
        }

        return WinAfter(IdleSeconds);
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

    private double WinAfter(double delay)
    {
        session.Wait(delay);
        Expect(GameController.Instance.IsLevelRunningNormally, "the cat is not safe where it starts");
        _usher.ReachLevel();
        double start = Time.RealElapsed;
        new Pilot(session).Solve();
        return Time.RealElapsed - start;
    }

    /// <summary>Between attempts the tool steps in, since a player has no way to leave or repeat a level.</summary>
    private void Reload(int index)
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
