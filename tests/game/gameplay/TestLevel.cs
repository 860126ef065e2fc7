using Korvel.LevelManagement;
using Plumfall.Playtest;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Tests.Game.Gameplay;

/// <summary>The real game, with a level of tests/content/levels in the place of its first. It needs a sandbox.</summary>
public sealed class TestLevel : IDisposable
{
    private const double InputDelay = 0.6;
    private const float Arrived = 0.12f;
    private const float BrakingDistance = 0.5f;

    private static readonly Vector2 StickCenter = new(270, 600);

    private readonly string _name;

    public TestLevel(string name)
    {
        _name = name;
        Game = PlaySession.Start($"--content \"{Repository.PathOf("tests/content")}\"");
        Game.Setting("CrossPromotionShown", "1");
        Game.Until("Level 1");
        LevelDefinition first = GameController.Instance.LevelManager.CurrentLevel!;
        Task unloading = Scenes.Unload(first.SceneNameWithoutExtension);
        Game.Until(() => unloading.IsCompleted);
        first.SceneReference.ScenePath = $"levels/{name}.yaml";
        GameController.Instance.NormalLevelController.StartCurrentLevel();
        Game.Until(() => GameController.Instance.IsLevelRunningNormally);
        Game.Wait(InputDelay);
    }

    public PlaySession Game { get; }

    public Player Cat => Player.Instance;

    public Vector3 CatPosition => Cat.Transform.Position;

    public static void Play(string name, Action<TestLevel> story)
    {
        using var level = new TestLevel(name);
        story(level);
    }

    /// <summary>The level's first object that has a component and whose path ends like this.</summary>
    public SceneObject Find(string path) =>
        Scenes.FindAll<Component>(includeInactive: true).Select(component => component.Owner)
            .First(found => found.Scene.Name == _name && $"/{found.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    public T Find<T>(string path) where T : class => Find(path).Get<T>()!;

    /// <summary>Tilts the stick, pressing first if need be; 1 is full speed.</summary>
    public void Hold(float x, float z)
    {
        if (!Input.IsPressed)
        {
            Game.Press(StickCenter.X, StickCenter.Y);
            Game.Frames(2);
        }

        Vector2 point = StickCenter + (new Vector2(x, -z) * Cat.PlayerMovement.Radius);
        Game.Move(point.X, point.Y);
    }

    /// <summary>Walks straight to a point and rests the finger there. It ends early when the cat can no longer be steered.</summary>
    public void WalkTo(float x, float z)
    {
        Game.Until(Step, seconds: 10, $"the cat to reach {x}, {z}");
        Hold(0, 0);

        bool Step()
        {
            Vector3 way = new Vector3(x, 0, z) - CatPosition;
            Vector3 stick = way / MathF.Max(way.Length(), BrakingDistance);
            Hold(stick.X, stick.Z);
            return way.Length() < Arrived || Cat.IsBusy || !GameController.Instance.IsLevelRunningNormally;
        }
    }

    public void LetGo(double seconds = 0.3)
    {
        Game.Release();
        Game.Wait(seconds);
    }

    public void Dispose() => Game.Dispose();
}
