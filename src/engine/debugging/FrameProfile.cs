using System.Diagnostics;

namespace Plumfall.Engine;

/// <summary>
/// What the current frame has spent its time on, by stage, and its slowest single hook: a measuring aid for the bench, which
/// switches it on. Off, it costs a test of a flag.
/// </summary>
public static class FrameProfile
{
    private const int MostStages = 64;

    private static readonly string[] Names = new string[MostStages];
    private static readonly double[] Milliseconds = new double[MostStages];
    private static readonly int[] Counts = new int[MostStages];
    private static int _stageCount;
    private static int _depth;

    // Named only when asked for, so that the frame itself allocates nothing.
    private static Component? _slowest;
    private static Hook _slowestHook;
    private static double _slowestMilliseconds;

    public static bool IsOn { get; set; }

    /// <summary>The hook that took longest in this frame, with hooks that it ran inside it counted as its own.</summary>
    public static (string What, double Milliseconds) SlowestHook =>
        _slowest is { } component ? ($"{component.GetType().Name}.On{_slowestHook} on {component.Owner?.Name}", _slowestMilliseconds) : ("", 0);

    /// <summary>A timestamp to hand to <see cref="End"/>, or 0 while the profile is off.</summary>
    public static long Begin() => IsOn ? Stopwatch.GetTimestamp() : 0;

    /// <summary>Adds the time since <paramref name="start"/> to the named stage.</summary>
    public static void End(string stage, long start)
    {
        if (!IsOn || start == 0)
        {
            return;
        }

        int index = IndexOf(stage);
        Milliseconds[index] += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Counts[index]++;
    }

    /// <summary>Ends one stage and begins the next.</summary>
    public static long Next(string stage, long start)
    {
        End(stage, start);
        return Begin();
    }

    /// <summary>A timestamp for <see cref="EndHook"/>, or 0 while the profile is off or a hook is already being timed.</summary>
    internal static long BeginHook()
    {
        if (!IsOn || _depth++ > 0)
        {
            return 0;
        }

        return Stopwatch.GetTimestamp();
    }

    /// <summary>Notes the hook if it is the slowest of the frame so far.</summary>
    internal static void EndHook(long start, Component component, Hook hook)
    {
        if (!IsOn)
        {
            return;
        }

        _depth--;
        double spent = start == 0 ? 0 : Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (spent > _slowestMilliseconds)
        {
            (_slowest, _slowestHook, _slowestMilliseconds) = (component, hook, spent);
        }
    }

    /// <summary>The frame's stages with their times and how often each was entered, and starts the next frame's.</summary>
    public static List<(string Stage, double Milliseconds, int Count)> Take()
    {
        List<(string, double, int)> stages = [];
        for (int i = 0; i < _stageCount; i++)
        {
            if (Counts[i] > 0)
            {
                stages.Add((Names[i], Milliseconds[i], Counts[i]));
            }

            Milliseconds[i] = 0;
            Counts[i] = 0;
        }

        (_slowest, _slowestMilliseconds) = (null, 0);
        return stages;
    }

    private static int IndexOf(string stage)
    {
        for (int i = 0; i < _stageCount; i++)
        {
            if (ReferenceEquals(Names[i], stage) || Names[i] == stage)
            {
                return i;
            }
        }

        if (_stageCount < MostStages - 1)
        {
            Names[_stageCount] = stage;
            return _stageCount++;
        }

        if (_stageCount == MostStages - 1)
        {
            Names[_stageCount++] = "other stages";
        }

        return MostStages - 1;
    }
}
