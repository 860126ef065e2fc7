using System.Diagnostics;

namespace Plumfall.Playtest;

/// <summary>What one frame cost: all of it, the part without drawing, and the memory that it allocated.</summary>
internal readonly record struct FrameCost(double Milliseconds, double SimulationMilliseconds, long Bytes, FrameStory? Story = null);

/// <summary>Draws and measures every frame of a session. What the tool itself does between frames is not counted.</summary>
internal sealed class FrameMeter
{
    private readonly PlaySession _session;
    // Only while recording: the frames between recordings, such as the bench's hundreds of loads, would otherwise pile up here
    // with their stories and count in the memory that the bench measures.
    private List<FrameCost>? _frames;

    public FrameMeter(PlaySession session) => (_session, session.Tick) = (session, RunFrame);

    /// <summary>Whether frames come at a player's pace, which leaves background work the time it has in play, or back to back.</summary>
    public bool IsPaced { get; set; } = true;

    /// <summary>The value that the given share of the values does not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)((sorted.Length - 1) * share)];
    }

    public List<FrameCost> Record(Action play)
    {
        List<FrameCost> frames = _frames = [];
        try
        {
            play();
        }
        finally
        {
            _frames = null;
        }

        return frames;
    }

    /// <summary>Whether each frame's story is kept, for <see cref="FrameStory"/>.</summary>
    public bool IsExplaining
    {
        get => FrameProfile.IsOn;
        set => FrameProfile.IsOn = value;
    }

    private void RunFrame()
    {
        FrameStory.Marks marks = IsExplaining ? FrameStory.Marks.Now : default;
        DateTime begun = DateTime.UtcNow;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Runtime.Tick(PlaySession.FrameSeconds);
        TimeSpan simulation = Stopwatch.GetElapsedTime(start);
        _session.Window!.Draw();
        if (IsPaced && Stopwatch.GetElapsedTime(start).TotalSeconds < PlaySession.FrameSeconds)
        {
            // As the game does: a frame that has time left is shown at once, and one that has none by the next.
            _session.Window.ShowWaitingFrame();
        }

        // Back to back too: what is left of the frame's period is where the game's own loop would rest.
        QuietCollection.CollectIfDue(TimeSpan.FromSeconds(PlaySession.FrameSeconds) - Stopwatch.GetElapsedTime(start));

        TimeSpan whole = Stopwatch.GetElapsedTime(start);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        FrameStory? story = IsExplaining ? FrameStory.Since(marks, begun) : null;
        _frames?.Add(new FrameCost(whole.TotalMilliseconds, simulation.TotalMilliseconds, bytes, story));
        if (IsPaced)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, PlaySession.FrameSeconds - whole.TotalSeconds)));
        }
    }
}
