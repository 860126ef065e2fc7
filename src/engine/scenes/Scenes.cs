namespace Plumfall.Engine;

public enum SceneLoadMode { Single, Additive }

/// <summary>Loads and unloads scenes and finds components in them. No load or unload finishes inside the call.</summary>
public static class Scenes
{
    /// <summary>Raised after the new scene's creation and enable hooks and before its first-frame hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded
    {
        add => Loader.SceneLoaded += value;
        remove => Loader.SceneLoaded -= value;
    }

    /// <summary>Raised with the name of a scene that exists but could not be built, once the reason is logged.</summary>
    public static event Action<string>? FaultMet
    {
        add => Loader.FaultMet += value;
        remove => Loader.FaultMet -= value;
    }

    public static IReadOnlyList<Scene> Loaded => World.Current.LoadedScenes;

    /// <summary>The scene that receives new root objects: the one last loaded singly, unless set.</summary>
    public static Scene Active
    {
        get => World.Current.ActiveScene is { IsLoaded: true } scene ? scene : Loaded.Count > 0 ? Loaded[0] : World.Current.Persistent;
        set => World.Current.ActiveScene = value;
    }

    private static SceneLoader Loader => Runtime.System<SceneLoader>();

    /// <summary>Whether a scene or level of this name is in the content.</summary>
    public static bool Exists(string name) => Content.FindScene(name) != null;

    public static Scene? GetLoaded(string name) => World.Current.LoadedScenes.Find(scene => scene.Name == name);

    public static Task<Scene?> Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) => Load(NameOf(buildIndex), mode);

    /// <summary>Loads a scene by its file name. An unknown or faulty scene is logged and yields none.</summary>
    public static Task<Scene?> Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Loader.QueueLoad(name, mode);

    /// <summary>
    /// Builds a scene's objects at the start of the next frame, running no hook, so that its load only has them wake: for a frame
    /// with time to spare. The parts that its components make ahead (<see cref="IBuiltAhead"/>) follow a few a frame, and the
    /// task ends once they are all made, or false when the scene is let go or cannot be built. A load that comes first makes the
    /// rest at once. A faulty scene is left to its load to report.
    /// </summary>
    public static Task<bool> Prepare(int buildIndex) => Prepare(NameOf(buildIndex));

    public static Task<bool> Prepare(string name) => Loader.QueuePreparation(name);

    /// <summary>
    /// Builds a scene whole on a thread of its own, running no hook, for a load that comes next, while the main thread has other
    /// work: a pause in which the game draws little but rehearses its drawing. A load of another scene lets it go.
    /// </summary>
    public static void BuildOnThread(int buildIndex) => BuildOnThread(NameOf(buildIndex));

    public static void BuildOnThread(string name) => Loader.BuildOnThread(name);

    /// <summary>Whether a scene built ahead waits for its load, as in a start-up gate's pause.</summary>
    public static bool IsAwaitingLoad => Loader.IsAwaitingLoad;

    public static Task<bool> Unload(int buildIndex) => Unload(NameOf(buildIndex));

    /// <summary>Yields false when no such scene is loaded.</summary>
    public static Task<bool> Unload(string name) => Loader.QueueUnload(name);

    /// <summary>The first component of a type in the loaded scenes, in hierarchy order.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => World.Current.Find<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindAll<T>(includeInactive);

    private static string NameOf(int buildIndex) => Content.Project.Scenes.ElementAtOrDefault(buildIndex) ?? $"#{buildIndex}";
}
