namespace Plumfall.Engine;

/// <summary>Carries out the requested loads and unloads, in order, at the start of the next frame.</summary>
internal sealed class SceneLoader() : EngineSystem(FramePhase.SceneChanges)
{
    /// <summary>Some 3 ms of work: a scene built ahead makes its parts over the frames before its load.</summary>
    private const int PartsAFrame = 20;

    private readonly Queue<Action> _requests = new();
    private Preparation? _prepared;

    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    public event Action<string>? FaultMet;

    public Task<Scene?> QueueLoad(string name, SceneLoadMode mode) => Queue(() => LoadNow(name, mode));

    public Task<bool> QueueUnload(string name) => Queue(() => UnloadNow(Scenes.GetLoaded(name)));

    public Scene? LoadNow(string name, SceneLoadMode mode)
    {
        long start = FrameProfile.Begin();
        SceneObject[]? roots = _prepared is { } prepared && prepared.Name == name ? prepared.Finish() : Build(name);
        _prepared?.Abandon();
        _prepared = null;
        FrameProfile.End("scenes built (in scene changes)", start);
        if (roots == null)
        {
            return null;
        }

        World world = World.Current;
        var scene = new Scene(name, Content.Project.Scenes.IndexOf(name));
        if (mode == SceneLoadMode.Single)
        {
            world.LoadedScenes.ToList().ForEach(loaded => UnloadNow(loaded));
            world.ActiveScene = scene;
        }

        world.LoadedScenes.Add(scene);
        start = FrameProfile.Begin();
        Array.ForEach(roots, root => root.Attach(null, scene));
        world.RefreshActivity(roots);
        start = FrameProfile.Next("scenes woken (in scene changes)", start);
        foreach (Action<Scene, SceneLoadMode> listener in Delegate.EnumerateInvocationList(SceneLoaded))
        {
            Guarded.Run(() => listener(scene, mode));
        }

        FrameProfile.End("scenes announced (in scene changes)", start);
        return scene;
    }

    public Task<bool> QueuePreparation(string name)
    {
        var done = new TaskCompletionSource<bool>();
        _requests.Enqueue(() => Prepare(name, done));
        return done.Task;
    }

    protected internal override void Update()
    {
        // Before the requests, so that a scene is built in one frame and its parts begin in the next.
        if (_prepared is { IsDone: false } prepared)
        {
            long start = FrameProfile.Begin();
            prepared.BuildParts(PartsAFrame);
            FrameProfile.End("scenes built ahead (in scene changes)", start);
        }

        for (int due = _requests.Count; due > 0; due--)
        {
            _requests.Dequeue()();
        }
    }

    /// <summary>Only one scene is kept built ahead, so that one that is not loaded after all is soon let go.</summary>
    private void Prepare(string name, TaskCompletionSource<bool> done)
    {
        _prepared?.Abandon();
        _prepared = null;
        if (Content.FindScene(name) is not { } path)
        {
            done.SetResult(false);
            return;
        }

        long start = FrameProfile.Begin();
        try
        {
            List<IBuiltAhead> makers = [];
            SceneObject[] roots = [.. ObjectBuilder.Build(Content.Blueprint(path), name, isUi: false, makers).Children];
            _prepared = new Preparation(name, roots, new PartQueue(makers), done);
            _prepared.BuildParts(0);
        }
        catch (Exception)
        {
            // Its load builds it again and reports the fault.
            done.SetResult(false);
        }

        FrameProfile.End("scenes built ahead (in scene changes)", start);
    }

    private SceneObject[]? Build(string name)
    {
        if (Content.FindScene(name) is not { } path)
        {
            DebugLog.Error($"Scene '{name}' could not be loaded: there is no such file under scenes/ or levels/.");
            return null;
        }

        try
        {
            return [.. ObjectBuilder.Build(Content.Blueprint(path), name, isUi: false).Children];
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
            Guarded.Run(FaultMet, name);
            return null;
        }
    }

    private static bool UnloadNow(Scene? scene)
    {
        if (scene == null)
        {
            return false;
        }

        long start = FrameProfile.Begin();
        World.Current.DestroyScene(scene);
        FrameProfile.End("scenes unloaded (in scene changes)", start);
        return true;
    }

    private Task<T> Queue<T>(Func<T> request)
    {
        var completion = new TaskCompletionSource<T>();
        _requests.Enqueue(() => completion.SetResult(request()));
        return completion.Task;
    }

    /// <summary>A scene built ahead, whose parts are made a few a frame; its task ends once they are all made, or it is let go.</summary>
    private sealed class Preparation(string name, SceneObject[] roots, PartQueue parts, TaskCompletionSource<bool> done)
    {
        public string Name => name;

        public bool IsDone => done.Task.IsCompleted;

        public void BuildParts(int count)
        {
            if (!parts.Build(count))
            {
                done.TrySetResult(true);
            }
        }

        public SceneObject[] Finish()
        {
            BuildParts(int.MaxValue);
            return roots;
        }

        public void Abandon() => done.TrySetResult(false);
    }
}
