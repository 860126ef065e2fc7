using System.Diagnostics;

namespace Plumfall.Desktop;

/// <summary>
/// The time that one frame may spend on making new pictures. A screen with more of them fills in over its first frames instead
/// of stopping the game.
/// </summary>
public sealed class PaintBudget
{
    private static readonly TimeSpan Allowance = TimeSpan.FromMilliseconds(8);

    private TimeSpan _spent;

    public bool HasTime => _spent < Allowance;

    /// <summary>
    /// Whether a view or a portrait may be begun. One costs several times what a sprite does, so it waits for a frame with half its
    /// allowance left instead of running the frame far past it.
    /// </summary>
    public bool HasTimeForRendering => _spent < Allowance / 2;

    /// <summary>Whether this frame has gone without a picture.</summary>
    public bool IsFrameIncomplete { get; set; }

    public void BeginFrame() => (_spent, IsFrameIncomplete) = (TimeSpan.Zero, false);

    public void SpendSince(long timestamp) => _spent += Stopwatch.GetElapsedTime(timestamp);
}
