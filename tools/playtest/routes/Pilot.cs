using System.Globalization;
using Quenmoor.Game;
using Quenmoor.Objects.Player;
using Quenmoor.Rooms;

namespace Plumfall.Playtest;

/// <summary>Steers the cat along a route by the pointer alone. See docs/levels.md for the steps.</summary>
public sealed class Pilot(PlaySession session, double stepPatience = 25)
{
    private const float StickRadius = 49;
    private const float CannonStickRadius = 79;
    private const float Arrived = 0.12f;
    private const float BrakingDistance = 0.3f;
    private const float NearEnough = 0.3f;
    private const float FacingTolerance = 12;

    // The cat reads no touch for half a second after it appears.
    private const double SettlingSeconds = 0.6;

    /// <summary>In pixels from the top left.</summary>
    internal static readonly Vector2 StickCentre = new(270, 620);

    private bool _isHolding;
    private bool _hasSeenCue;
    private string? _stuckAt;
    private string? _lastStep;

    // The room whose route is followed, in a level of several: its steps' places and names are its own.
    private SceneObject? _room;

    /// <summary>How many seconds late it moves off after each <c>until</c>, as a slow player would.</summary>
    public double Hesitation { get; init; }

    private static Player Cat => Player.Instance;

    private static bool IsRunning => GameController.Instance.IsAlive() && GameController.Instance.IsLevelRunningNormally;

    /// <summary>Wins the running level along its recorded route.</summary>
    public void Solve()
    {
        WaitForLevel();
        session.Frames();
        List<LevelRoute> routes = [.. Scenes.FindAll<LevelRoute>()];
        if (routes.Count == 0)
        {
            throw session.Failure("This level has no route.");
        }

        if (!Follow(StepsFromCatsRoom(routes)))
        {
            string manner = Hesitation > 0 ? FormattableString.Invariant($" when {Hesitation} s late") : "";
            Scene level = routes[0].Owner.Scene;
            throw session.Failure($"The route of {level} does not win{manner}; after '{_lastStep}' the cat is {Whereabouts()}.");
        }
    }

    /// <summary>In a level of several rooms, follows the route of the one that the cat is in, up to its way out.</summary>
    public void CrossRoom()
    {
        WaitForLevel();
        session.Frames();
        Follow(StepsOf(Scenes.FindAll<LevelRoute>().First(HoldsCat)));
    }

    /// <summary>Follows the steps until they or the level end, and says whether the level was won.</summary>
    public bool Follow(IEnumerable<string> steps)
    {
        bool isWon = TryFollow(steps);
        return _stuckAt == null ? isWon : throw session.Failure($"The route is stuck at '{_stuckAt}'; the cat is {Whereabouts()}.");
    }

    /// <summary>As <see cref="Follow"/>, but a step that gets nowhere only ends the attempt.</summary>
    public bool TryFollow(IEnumerable<string> steps)
    {
        _stuckAt = null;
        WaitForLevel();
        session.Wait(SettlingSeconds);
        foreach (string step in steps.TakeWhile(_ => IsRunning && _stuckAt == null))
        {
            _lastStep = step;
            HesitateBefore(step);
            Take(step);
        }

        LetGo();
        return !IsRunning && Cat.IsAlive() && Cat.CurState == EPlayerState.Normal;
    }

    /// <summary>Tries the first share of the route from the cat's room on, and says whether that won the level.</summary>
    internal bool TrySolve(double share)
    {
        IEnumerable<string> steps = StepsFromCatsRoom(Scenes.FindAll<LevelRoute>());
        return TryFollow(steps.Take((int)(steps.Count() * share)));
    }

    private static bool HoldsCat(LevelRoute route) =>
        route.Get<Room>()?.Map.MarkAt(route.Transform.ToLocalPoint(Cat.Transform.Position)) != RoomMap.Outside;

    private static string Whereabouts() =>
        Cat.IsAlive()
            ? FormattableString.Invariant($"{Cat.CurState} at {Cat.Transform.Position.X:F1} {Cat.Transform.Position.Z:F1}")
            : "gone";

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new PlaytestException($"'{text}' is no number.");

    private static Vector3 Direction(string x, string z) => new(Number(x), 0, Number(z));

    private static Vector3 WayTo(Vector3 point) => (point - Cat.Transform.Position).Flat();

    private Vector3 Point(string x, string z) => Direction(x, z) + (_room?.Transform.Position ?? Vector3.Zero);

    private IEnumerable<string> StepsFromCatsRoom(List<LevelRoute> routes) => routes.Skip(routes.FindIndex(HoldsCat)).SelectMany(StepsOf);

    private List<string> StepsOf(LevelRoute route)
    {
        _room = route.Owner.Parent;
        return route.Steps;
    }

    private void WaitForLevel() => session.Until(() => IsRunning && Cat.IsAlive(), what: "a running level");

    private void HesitateBefore(string step)
    {
        bool isCue = step.TrimStart().StartsWith("until ", StringComparison.Ordinal);
        if (_hasSeenCue && !isCue)
        {
            Run(step, After((float)Hesitation));
        }

        _hasSeenCue = isCue;
    }

    private void Take(string step)
    {
        switch (step.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["go", string x, string z]:
                Go(Point(x, z), step);
                break;
            case ["push", string x, string z, string seconds]:
                Push(Direction(x, z).Normalized(), Number(seconds), step);
                break;
            case ["aim", string x, string z, string seconds]:
                Aim(Point(x, z), Number(seconds), step);
                break;
            case ["wait", string seconds]:
                LetGo();
                Run(step, After(Number(seconds)));
                break;
            case ["until", string name, .. string[] condition]:
                LetGo();
                Run(step, Condition(Find(name), condition));
                break;
            default:
                const string Forms = "go X Z, push X Z SECONDS, aim X Z SECONDS, wait SECONDS or until NAME ...";
                throw new PlaytestException($"'{step}' is no route step: write {Forms}");
        }
    }

    /// <summary>Entering a teleport ends the step: the cat then needs a new touch.</summary>
    private void Go(Vector3 point, string step)
    {
        bool IsDone() => WayTo(point).Length() < Arrived || Cat.IsBusy;
        Vector3 Stick() => WayTo(point) / MathF.Max(WayTo(point).Length(), BrakingDistance);

        Run(step, IsDone, Stick);
        if (IsRunning && Cat.IsBusy)
        {
            LetGo();
            Run(step, () => !Cat.IsBusy);
        }
    }

    private void Push(Vector3 direction, float seconds, string step) => Run(step, After(seconds), () => direction);

    /// <summary>Turns towards a point with a light touch, then lets go and stays so for a while.</summary>
    private void Aim(Vector3 point, float seconds, string step)
    {
        Run(step, () => Maths.Angle(Cat.Transform.Forward, WayTo(point)) < 0.5f, () => WayTo(point).Normalized() * 0.2f);
        LetGo();
        Run(step, After(seconds));
    }

    private static Func<bool> After(float seconds)
    {
        double end = Time.RealElapsed + seconds;
        return () => Time.RealElapsed >= end;
    }

    private Func<bool> Condition(SceneObject target, string[] words) => words switch
    {
        ["at", string x, string z] => () => (target.Transform.Position - Point(x, z)).Flat().Length() < NearEnough,
        ["facing", string yaw] => () => MathF.Abs(Maths.DeltaAngle(target.Transform.Angles.Y, Number(yaw))) < FacingTolerance,
        ["at", _, _, "facing", _] => () => Condition(target, words[..3])() && Condition(target, words[3..])(),
        ["on"] => () => target.IsActiveInHierarchy,
        ["off"] => () => !target.IsActiveInHierarchy,
        ["off", "for", string seconds] => OffFor(target, Number(seconds)),
        _ => throw new PlaytestException("After 'until NAME' write: at X Z, facing YAW, at X Z facing YAW, on, off or off for SECONDS."),
    };

    /// <summary>Counts only from a moment at which the object was seen on, so that it finds the start of a pause.</summary>
    private static Func<bool> OffFor(SceneObject target, float seconds)
    {
        double lastOn = double.PositiveInfinity;
        return () =>
        {
            lastOn = target.IsActiveInHierarchy ? Time.RealElapsed : lastOn;
            return Time.RealElapsed - lastOn >= seconds;
        };
    }

    private SceneObject Find(string path) =>
        (_room == null ? Cat.Owner.Scene.Roots : [_room]).SelectMany(Descendants)
            .FirstOrDefault(candidate => $"/{candidate.Path}".EndsWith($"/{path}", StringComparison.Ordinal))
        ?? throw session.Failure($"The level has no object '{path}'.");

    private static IEnumerable<SceneObject> Descendants(SceneObject top) => top.Children.SelectMany(Descendants).Prepend(top);

    private void Run(string step, Func<bool> isDone, Func<Vector3>? stick = null)
    {
        for (double end = Time.RealElapsed + stepPatience; IsRunning && !isDone();)
        {
            if (Time.RealElapsed > end)
            {
                _stuckAt = step;
                return;
            }

            if (stick == null)
            {
                session.Frames();
            }
            else
            {
                Steer(stick());
            }
        }
    }

    /// <summary>The stick stays within its radius, so its centre never moves.</summary>
    private void Steer(Vector3 direction)
    {
        if (!_isHolding)
        {
            _isHolding = true;
            session.Press(StickCentre.X, StickCentre.Y);
            session.Frames(2);
        }

        float radius = Cat.IsShootingCannonActive ? CannonStickRadius : StickRadius;
        session.Move(StickCentre.X + (direction.X * radius), StickCentre.Y - (direction.Z * radius));
    }

    private void LetGo()
    {
        if (_isHolding)
        {
            _isHolding = false;
            session.Release();
            session.Frames(2);
        }
    }
}
