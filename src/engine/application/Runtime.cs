using System.Reflection;

namespace Plumfall.Engine;

/// <summary>One run of the engine. A host starts it, loads the first scene, ticks it once a frame and stops it.</summary>
public static class Runtime
{
    // A scene or a template built on another thread makes the systems that its parts ask for, such as the string table's,
    // while the main thread may be making others: both are read without a lock, and replaced whole under it when one is added,
    // so that a reader sees the old or the new one, never one half written. In the order made; a frame runs one made during it.
    private static readonly Lock SystemsLock = new();
    private static volatile Dictionary<Type, EngineSystem> _systemsByType = [];
    private static volatile EngineSystem[] _systems = [];
    private static RuntimeOptions? _options;

    // Looked for while the host opens its window: reading every class of the game took the start over 100 ms.
    private static (IReadOnlyList<Assembly> Assemblies, Task<List<(MethodInfo Method, StartMoment Moment)>> Hooks)? _startHooks;

    public static RuntimeOptions Options => _options ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool IsRunning { get; private set; }

    /// <summary>When the current frame's tick began, as a stopwatch timestamp, for a host that shares out the frame's time.</summary>
    public static long FrameStarted { get; private set; }

    /// <summary>
    /// Whether the frame still has time for the answers that would wait for the next one (<see cref="DelayedCall.Soon"/>), which
    /// then run among the frame's delayed calls, ahead of its late hooks and layout. The host's window sets it; in a run without
    /// one every answer waits for the next frame.
    /// </summary>
    public static Func<bool>? AnswerTime { get; set; }

    /// <summary>
    /// Whether the frame still has time to go on building a scene ahead (<see cref="Scenes.Prepare(string)"/>), which a host that
    /// times its frames in real time sets. Without it each frame builds a fixed share, so that a run on a virtual clock takes
    /// the same frames on any computer.
    /// </summary>
    public static Func<bool>? BuildTime { get; set; }

    /// <summary>Starts an empty run on the calling thread, which becomes the main thread.</summary>
    public static void Start(RuntimeOptions options)
    {
        _options = options;
        IsRunning = true;
        lock (SystemsLock)
        {
            _systemsByType = [];
            _systems = [];
        }

        MainThread.Claim();
        Time.Reset();
        Clock.Reset(options.StartTime);
        Rng.Reset(options.Seed);
        Application.Reset();
        Files.Reset();
        AnswerTime = null;
        BuildTime = null;
        DebugLog.Open(Path.Combine(options.DataFolder, "game.log"), options.IsVerbose);
        Content.Open(options);
        LookForStartHooks(options.Assemblies);
    }

    /// <summary>
    /// Has the project's first scene built on another thread, for a host that opens its window before <see cref="LoadFirstScene"/>:
    /// that load then only wakes it.
    /// </summary>
    public static void BuildFirstSceneAhead() => System<SceneLoader>().BuildOnThread(Content.Project.Scenes[0]);

    /// <summary>Runs the start hooks around the load of a scene: the project's first, unless one is named.</summary>
    public static void LoadFirstScene(string? name = null)
    {
        List<(MethodInfo Method, StartMoment Moment)> hooks = _startHooks!.Value.Hooks.GetAwaiter().GetResult();
        RunStartHooks(hooks, StartMoment.BeforeFirstScene);
        System<SceneLoader>().LoadNow(name ?? Content.Project.Scenes[0], SceneLoadMode.Single);
        RunStartHooks(hooks, StartMoment.AfterFirstScene);
    }

    /// <summary>Runs one frame that lies the given real time after the last.</summary>
    public static void Tick(double realSeconds)
    {
        FrameStarted = global::System.Diagnostics.Stopwatch.GetTimestamp();
        World world = World.Current;
        Time.Advance(realSeconds);
        long start = FrameProfile.Begin();
        MainThread.RunPosted();
        start = FrameProfile.Next("posted actions", start);
        Update(FramePhase.SceneChanges, FramePhase.SceneChanges);
        start = FrameProfile.Next("scene changes", start);
        world.FirstFrame.Run();
        start = FrameProfile.Next("first frames", start);
        RunPhysicsSteps(world);
        start = FrameProfile.Next("physics", start);
        Update(FramePhase.Physics, FramePhase.Input);
        start = FrameProfile.Next("input", start);
        world.FirstFrame.Run();
        world.Frame.Run();
        start = FrameProfile.Next("frame hooks", start);
        Update(FramePhase.Routines, FramePhase.Animation);
        start = FrameProfile.Next("routines and animation", start);
        world.FirstFrame.Run();
        world.LateFrame.Run();
        start = FrameProfile.Next("late frame hooks", start);
        Update(FramePhase.Layout, FramePhase.Layout);
        start = FrameProfile.Next("layout", start);
        Update(FramePhase.Effects, FramePhase.Effects);
        start = FrameProfile.Next("effects", start);
        Update(FramePhase.Audio, FramePhase.Audio);
        start = FrameProfile.Next("audio", start);
        Update(FramePhase.Destruction, FramePhase.Destruction);
        start = FrameProfile.Next("destruction", start);
        Update(FramePhase.Storage, FramePhase.Storage);
        FrameProfile.Next("storage", start);
    }

    /// <summary>
    /// Lends what is left of a frame to the answers that would wait for the next one (<see cref="DelayedCall.Soon"/>), one after
    /// another for as long as the host says the frame has time, so that a chain of them does not cost a frame a link. An answer
    /// that asks for another gives it a turn as well.
    /// </summary>
    public static void RunAnswers(Func<bool> hasTime)
    {
        long start = FrameProfile.Begin();
        bool isAnswering = true;
        while (isAnswering && hasTime())
        {
            isAnswering = DelayedCall.RunEarliestAnswer();
        }

        FrameProfile.End("answers run early", start);
    }

    /// <summary>Ends the run as a closing window does: pause, quit, then the destruction of every object.</summary>
    public static void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        Application.SetPaused(true);
        Application.AnnounceQuit();
        World.Current.DestroyEverything();
        foreach (EngineSystem system in _systems.OrderBy(system => system.Phase).ToList())
        {
            Guarded.Run(system.Shutdown);
        }

        DebugLog.Close();
        IsRunning = false;
    }

    /// <summary>This run's instance of an engine system.</summary>
    public static T System<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out EngineSystem? system))
        {
            return (T)system;
        }

        lock (SystemsLock)
        {
            if (!_systemsByType.TryGetValue(typeof(T), out system))
            {
                system = new T();
                _systemsByType = new Dictionary<Type, EngineSystem>(_systemsByType) { [typeof(T)] = system };
                _systems = [.. _systems, system];
            }
        }

        return (T)system;
    }

    private static void Update(FramePhase first, FramePhase last)
    {
        for (FramePhase phase = first; phase <= last; phase++)
        {
            for (int i = 0; i < _systems.Length; i++)
            {
                EngineSystem system = _systems[i];
                if (system.Phase == phase)
                {
                    Guarded.Run(static system => system.Update(), system);
                }
            }
        }
    }

    private static void RunPhysicsSteps(World world)
    {
        while (Time.TryTakePhysicsStep())
        {
            Time.IsInPhysicsStep = true;
            ForEachSystem(static system => system.BeforeStep());
            world.PhysicsStep.Run();
            ForEachSystem(static system => system.Step());
            Time.IsInPhysicsStep = false;
        }
    }

    private static void ForEachSystem(Action<EngineSystem> action)
    {
        for (int i = 0; i < _systems.Length; i++)
        {
            Guarded.Run(action, _systems[i]);
        }
    }

    /// <summary>Once for each set of assemblies, since a process may hold many runs of the same game.</summary>
    private static void LookForStartHooks(IReadOnlyList<Assembly> assemblies)
    {
        if (_startHooks is { } known && known.Assemblies.SequenceEqual(assemblies))
        {
            return;
        }

        _startHooks = (assemblies, Task.Factory.StartNew(() => FindStartHooks(assemblies), TaskCreationOptions.LongRunning));
    }

    /// <summary>In the order of their classes' names, and within a class in the order written.</summary>
    private static List<(MethodInfo, StartMoment)> FindStartHooks(IReadOnlyList<Assembly> assemblies) =>
    [
        .. assemblies.SelectMany(assembly => assembly.GetModules()).SelectMany(DeclaredMethods.Of).OfType<MethodInfo>()
            .Where(method => method is { IsStatic: true, DeclaringType.IsNested: false } && method.IsDefined(typeof(RunAtStartAttribute)))
            .OrderBy(method => method.DeclaringType!.FullName, StringComparer.OrdinalIgnoreCase)
            .Select(method => (method, method.GetCustomAttribute<RunAtStartAttribute>()!.Moment)),
    ];

    private static void RunStartHooks(List<(MethodInfo Method, StartMoment Moment)> hooks, StartMoment moment)
    {
        foreach ((MethodInfo method, _) in hooks.Where(hook => hook.Moment == moment))
        {
            Guarded.Run(method.CreateDelegate<Action>());
        }
    }
}
