namespace Plumfall.Engine;

/// <summary>Carries out the requested loads and unloads, in order, at the start of the next frame.</summary>
internal sealed class SceneLoader() : EngineSystem(FramePhase.SceneChanges)
{
    /// <summary>Some 3 ms of work: a scene built ahead fills its fields and makes its parts over the frames before its load.</summary>
    private const int ComponentsAFrame = 250;

    /// <summary>The least that a frame builds where the host times it, so that a slow computer still gets on: a few tenths of a millisecond.</summary>
    private const int ComponentsAStep = 20;

    private readonly Queue<Action> _requests = new();
    private Preparation? _prepared;
    // In the order asked for.
    private readonly List<(string Name, Task<SceneObject[]?> Roots)> _builtOnThreads = [];

    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    public bool IsAwaitingLoad => _prepared != null || _builtOnThreads.Count > 0;

    public event Action<string>? FaultMet;

    public Task<Scene?> QueueLoad(string name, SceneLoadMode mode) => Queue(() => LoadNow(name, mode));

    public Task<bool> QueueUnload(string name) => Queue(() => UnloadBefore(Scenes.GetLoaded(name)));

    public Scene? LoadNow(string name, SceneLoadMode mode)
    {
        long start = FrameProfile.Begin();
        SceneObject[]? roots = TakeBuiltOnThread(name)
            ?? (_prepared is { } prepared && prepared.Name == name ? prepared.Finish() : null)
            ?? Build(name);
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
        // Before the requests, so that a scene's objects are made in one frame and the rest begins in the next.
        if (_prepared is { IsDone: false } prepared)
        {
            long start = FrameProfile.Begin();
            ContinueBuilding(prepared);
            FrameProfile.End("scenes built ahead (in scene changes)", start);
        }

        for (int due = _requests.Count; due > 0; due--)
        {
            _requests.Dequeue()();
        }
    }

    /// <summary>
    /// Builds a scene whole on a thread of its own, for a load that follows while the main thread has other work, such as the
    /// first scene's while the host opens its window, or the next scene while a start-up gate pauses. Building runs no hook, and
    /// the caches that it fills may be filled from any thread. A fault is left to the load, which builds the scene again and
    /// reports it. A load takes the scene of its name and lets go of those asked for before it, keeping the later ones, such as
    /// the level that is likely to follow a scene; a load of a scene that was not asked for lets them all go.
    /// </summary>
    public void BuildOnThread(string name) =>
        _builtOnThreads.Add((name, Task.Factory.StartNew(() => TryBuild(name), TaskCreationOptions.LongRunning)));

    private static SceneObject[]? TryBuild(string name)
    {
        try
        {
            return Content.FindScene(name) is { } path ? [.. ObjectBuilder.Build(Content.Blueprint(path), name, isUi: false).Children] : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The scene built on a thread, once it is whole, if it was asked for; those asked for before it are let go.</summary>
    private SceneObject[]? TakeBuiltOnThread(string name)
    {
        int index = _builtOnThreads.FindIndex(built => built.Name == name);
        if (index < 0)
        {
            _builtOnThreads.Clear();
            return null;
        }

        Task<SceneObject[]?> roots = _builtOnThreads[index].Roots;
        _builtOnThreads.RemoveRange(0, index + 1);
        return roots.GetAwaiter().GetResult();
    }

    /// <summary>
    /// As much as the frame has time for, where the host times its frames (<see cref="Runtime.BuildTime"/>), since a component
    /// costs from a few microseconds to a millisecond; else a fixed number, so that a run on a virtual clock is the same anywhere.
    /// </summary>
    private static void ContinueBuilding(Preparation prepared)
    {
        if (Runtime.BuildTime is not { } hasTime)
        {
            prepared.Continue(ComponentsAFrame);
            return;
        }

        do
        {
            prepared.Continue(ComponentsAStep);
        }
        while (!prepared.IsDone && hasTime());
    }

    /// <summary>
    /// An unload that comes between a scene built ahead and its load leaves the quietest frame of a level change: one that has no
    /// level to draw. The young objects are collected in it, the new scene's among them, so that the collection that the change's
    /// allocations would soon call for does not fall into the frame that wakes the scene, or into its first frames. The old scene
    /// has lived long enough to be among the oldest objects, which are otherwise looked at only once they have grown by some tens of
    /// megabytes, so they are collected too, beside the game: the heap then stays the size of what lives.
    /// </summary>
    private bool UnloadBefore(Scene? scene)
    {
        if (!UnloadNow(scene))
        {
            return false;
        }

        if (_prepared is { IsDone: true })
        {
            // The young at once, in this frame: asked for with the rest, they were collected at the start of the collection beside
            // the game, which stopped the next frame, the one that wakes the scene, for 2 to 7 ms. The rest beside the game, since one
            // of the whole heap that stopped it took 27 ms; while the warm-up still fills its caches on other threads, not at all: a
            // collection beside the game looks again at all that changed meanwhile, in a last step that stops every thread, and at
            // the start that stopped the game some 40 ms.
            long start = FrameProfile.Begin();
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            if (!Warmup.IsRunning)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }

            FrameProfile.End("young objects collected (in scene changes)", start);
        }

        return true;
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
            _prepared = new Preparation(name, ObjectBuilder.Start(Content.Blueprint(path), name, isUi: false), done);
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
            Guarded.Run(FaultMet, name);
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

    /// <summary>A scene built ahead a step at a time; its task ends once it is whole, or it is let go or found faulty.</summary>
    private sealed class Preparation(string name, ObjectBuilder builder, TaskCompletionSource<bool> done)
    {
        public string Name => name;

        public bool IsDone => done.Task.IsCompleted;

        /// <summary>A fault is left to the load, which builds the scene again.</summary>
        public void Continue(int components)
        {
            try
            {
                if (!builder.Continue(components))
                {
                    done.TrySetResult(true);
                }
            }
            catch (Exception)
            {
                done.TrySetResult(false);
            }
        }

        public SceneObject[]? Finish()
        {
            Continue(int.MaxValue);
            return done.Task.Result ? [.. builder.Root.Children] : null;
        }

        public void Abandon() => done.TrySetResult(false);
    }
}
