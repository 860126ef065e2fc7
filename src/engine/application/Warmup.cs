using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Plumfall.Engine;

/// <summary>
/// Does on spare cores, while the window opens and the loading screen shows, what would otherwise delay the first use of each
/// class and file. It only fills caches, so a run is the same with and without it.
/// </summary>
public static class Warmup
{
    /// <param name="host">The assembly that draws.</param>
    public static void Start(Assembly host)
    {
        ContentLibrary library = Content.Library;
        Assembly[] assemblies = [host, typeof(Warmup).Assembly, .. Runtime.Options.Assemblies, typeof(Jitter2.World).Assembly];
        Run(() => InspectClasses(library.Types));
        Run(() => PrepareCode(assemblies));
        if (!IsRecordingCode)
        {
            var recorded = new RecordedShare();
            Volatile.Write(ref _recorded, recorded);
            Run(recorded.Work);
        }

        Run(() => Fonts.Create(isBold: true, size: 1).Dispose());
        Run(() => ContentCheck.ProblemsOf(AudioClip.AllPaths, path => AudioClip.Find(path)));
        Run(library.ResolveAll);
    }

    /// <summary>The share that only the main thread may do, for a moment at which the game waits anyway.</summary>
    public static void Rehearse()
    {
        SolverRehearsal.Run();
        PrepareTurns();
    }

    private static int _running;
    private static RecordedShare? _recorded;

    /// <summary>
    /// Has more threads share the compiling of the recorded list, once the first frame is on screen. One thread alone was still
    /// some 500 lines from its end when the module activations came, in the frame that holds up the second start-up gate; with
    /// two more, the modules' span from the first gate's load to the second gate's readiness went from 186 to 167 ms (medians
    /// of ten starts). Begun with the rest, more threads held the first frame back by
    /// some 70 ms, since they wait for the same locks of the runtime as the window and the first scene.
    /// </summary>
    public static void Hurry()
    {
        if (Volatile.Read(ref _recorded) is not { } recorded)
        {
            return;
        }

        for (int helper = 0; helper < Helpers; helper++)
        {
            Run(recorded.Work);
        }
    }

    // A thread for every six cores beyond the first three, at most two, so that a computer of few cores leaves them to the game's
    // thread and the renderer's.
    private static int Helpers => Math.Clamp((Environment.ProcessorCount - 3) / 6, 0, 2);

    /// <summary>Whether a <see cref="CodeRecorder"/> is listening, which the recorded list would hide the game's compiling from.</summary>
    internal static bool IsRecordingCode { get; set; }

    /// <summary>Whether work given to <see cref="Run"/> is still going on.</summary>
    public static bool IsRunning => Volatile.Read(ref _running) > 0;

    /// <summary>Adds the lines of a recorded run to a warm-up list in the file, after what it already holds and without repeats.</summary>
    public static void AddToList(string path, IEnumerable<string> lines)
    {
        List<string> kept = File.Exists(path) ? [.. File.ReadAllLines(path).Where(line => line.Length > 0)] : [];
        HashSet<string> known = [.. kept];
        kept.AddRange(lines.Where(known.Add));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllLines(path, kept);
    }

    /// <summary>On a thread of its own, since the pool adds threads too slowly for the start.</summary>
    public static void Run(Action work)
    {
        Interlocked.Increment(ref _running);
        Task.Factory.StartNew(
            () =>
            {
                try
                {
                    work();
                }
                finally
                {
                    Interlocked.Decrement(ref _running);
                }
            },
            TaskCreationOptions.LongRunning);
    }

    private static void InspectClasses(TypeCatalog types)
    {
        foreach (Type type in types.All.Where(type => type.IsAssignableTo(typeof(EngineObject))))
        {
            ContentMember.AllOf(type);
            if (type.IsAssignableTo(typeof(Component)))
            {
                ComponentTraits.Of(type);
            }
        }
    }

    /// <summary>
    /// Rotations from angles take the runtime's vectorised sine and cosine, which has no precompiled code for this processor. Once
    /// their caller is recompiled optimised, which happens on its own thread after some turns, it calls a wider variant that
    /// no call had compiled yet, and compiling it then took a guard's turn 6 to 17 ms. Compiled fully at once, this method calls
    /// that same variant. Calling <see cref="Quaternion.CreateFromYawPitchRoll"/> here would reach only the narrower one. Angles
    /// beyond a quarter turn take a branch of their own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void PrepareTurns()
    {
        _ = Vector128.SinCos(Vector128.Create(0.1f, 0.2f, 0.3f, 0));
        _ = Vector128.SinCos(Vector128.Create(2f, -3f, 100f, 1e6f));
    }

    /// <summary>Has the runtime link each method of the assemblies' own classes, most of them precompiled, without running it.</summary>
    private static void PrepareCode(Assembly[] assemblies)
    {
        foreach (MethodBase method in DeclaredMethods.Of(assemblies.SelectMany(assembly => assembly.GetTypes()).Where(IsOwnCode)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    private static void ReportMissing(int missing) =>
        DebugLog.Info($"{missing} of the methods that content/{CodeProfile.ContentPath} lists are no longer there; recording it again lists those called now.");

    /// <summary>Compiles the methods that the lines name, in their order, passing over those that are gone, and gives how many were.</summary>
    internal static int PrepareRecorded(IEnumerable<string> lines)
    {
        int missing = 0;
        foreach (string line in lines)
        {
            missing += PrepareLine(line) ? 0 : 1;
        }

        return missing;
    }

    private static bool PrepareLine(string line)
    {
        if (CodeProfile.Resolve(line) is not { } method)
        {
            return false;
        }

        CodeProfile.Prepare(method);
        return true;
    }

    /// <summary>
    /// Compiles, in the order of their first calls, the methods that the game's thread compiled at their first call in the
    /// recorded run (<see cref="CodeProfile"/>): no library has code precompiled for a generic class of values, 47 of whose methods
    /// the first opening of an offer compiled and 34 that of the club. Compiling instead every generic class that the game's
    /// fields and method bodies name, with all its methods, compiled some 9,900 methods, of which the game's thread came to call
    /// some 500, and held the process 6 to 9 MB more. The list is handed out a line at a time, so that the threads that
    /// <see cref="Hurry"/> adds share it.
    /// </summary>
    private sealed class RecordedShare
    {
        private readonly Lazy<string[]> _lines = new(() => [.. CodeProfile.Shipped()]);
        private int _next;
        private int _missing;
        private int _working;
        private int _isReported;

        public void Work()
        {
            Interlocked.Increment(ref _working);
            string[] lines = _lines.Value;
            int missing = 0;
            for (int index = Interlocked.Increment(ref _next) - 1; index < lines.Length; index = Interlocked.Increment(ref _next) - 1)
            {
                missing += PrepareLine(lines[index]) ? 0 : 1;
            }

            Interlocked.Add(ref _missing, missing);
            if (Interlocked.Decrement(ref _working) > 0)
            {
                return;
            }

            // Its lines, some 1 MB, were kept to the end otherwise.
            Interlocked.CompareExchange(ref _recorded, null, this);
            if (Volatile.Read(ref _missing) is > 0 and int gone && Interlocked.Exchange(ref _isReported, 1) == 0)
            {
                ReportMissing(gone);
            }
        }
    }

    private static bool IsOwnCode(Type type) => !type.ContainsGenericParameters && !type.IsAssignableTo(typeof(Delegate));
}
