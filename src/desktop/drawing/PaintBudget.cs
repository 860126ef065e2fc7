using System.Diagnostics;

namespace Plumfall.Desktop;

/// <summary>
/// The time that one frame may spend on making new pictures. A screen with more of them fills in over its first frames instead
/// of stopping the game. What the frame has already spent counts too, so that opening a screen and painting it do not add up to a
/// dropped frame.
/// </summary>
public sealed class PaintBudget(Func<TimeSpan>? frameElapsed = null)
{
    private static readonly TimeSpan Allowance = TimeSpan.FromMilliseconds(8);

    // Into the frame, after which nothing new is begun: drawing the rest and showing it takes about 5 ms without a graphics card.
    private static readonly TimeSpan Deadline = TimeSpan.FromMilliseconds(10);

    // A view or a portrait costs several times what a sprite does, so it is begun only this early in the frame.
    private static readonly TimeSpan RenderingDeadline = TimeSpan.FromMilliseconds(7);

    // Into the frame, after which a view that was drawn in the last frame shows that picture again: opening a screen or waking a
    // scene took a frame 4 to 8 ms before it drew, and redrawing its views on top ran it to 21 ms.
    private static readonly TimeSpan ViewsDeadline = TimeSpan.FromMilliseconds(4);

    // What a frame that is filling a screen in may still spend, once it is past its deadline, on taking up pictures that were
    // painted meanwhile on the painters' threads.
    private static readonly TimeSpan LateAllowance = TimeSpan.FromMilliseconds(1);

    private const int IdleFramesBeforeForcing = 2;

    private TimeSpan _spent;
    private TimeSpan _spentOnViews;
    private int _idleFrames;
    private int _incompleteFrames;

    /// <summary>
    /// Whether a sprite or a text may be painted. The first of a frame may unless the frame is already past its deadline, such as
    /// the frame of the tap that opens a screen. A frame that follows one that went without a picture goes on past its deadline for
    /// a millisecond, so that a slow computer still gets on: taking one picture a frame, the level's buttons and texts came one
    /// after another over 40 frames after a restart, and its buttons showed without their icons meanwhile.
    /// </summary>
    public bool HasTime =>
        (IsFillingIn && _spent < LateAllowance)
        || (_spent == TimeSpan.Zero ? FrameElapsed < Deadline : _spent < Allowance && FrameElapsed < Deadline);

    /// <summary>
    /// Whether a view, a portrait or a large texture may be begun. One costs several times what a sprite does, so it waits for a
    /// frame with half its allowance left instead of running the frame far past it. Views redrawn in this frame count: a frame that
    /// has redrawn a large one leaves the next portrait to a frame that has not. A frame already past the deadline, such as the
    /// tap's that opens an offer, leaves even its first to a later frame; only after two frames in a row that made nothing does one
    /// begin it however late, so that a slow computer still gets on. Begun in the very next frame, a portrait of 7 ms ran the frame
    /// after an offer's tap to 23 ms.
    /// </summary>
    public bool HasTimeForRendering =>
        (_spent == TimeSpan.Zero && _spentOnViews == TimeSpan.Zero && (FrameElapsed < RenderingDeadline || _idleFrames >= IdleFramesBeforeForcing))
        || (_spent + _spentOnViews < Allowance / 2 && FrameElapsed < RenderingDeadline);

    /// <summary>Whether the frame's own work has left too little of it for redrawing the views that the last frame drew.</summary>
    public bool IsLateForViews => FrameElapsed >= ViewsDeadline;

    /// <summary>Whether this frame has gone without a picture.</summary>
    public bool IsFrameIncomplete { get; set; }

    /// <summary>Whether the frame before this one went without a picture, so that this one is still filling a screen in.</summary>
    public bool IsFillingIn { get; private set; }

    /// <summary>How many frames in a row, up to this one, have gone without a picture: the time a screen takes to fill in.</summary>
    public int IncompleteFrames => IsFrameIncomplete ? _incompleteFrames + 1 : 0;

    private TimeSpan FrameElapsed => frameElapsed?.Invoke() ?? Stopwatch.GetElapsedTime(Runtime.FrameStarted);

    public void BeginFrame()
    {
        _idleFrames = IsFrameIncomplete && _spent == TimeSpan.Zero ? _idleFrames + 1 : 0;
        _incompleteFrames = IncompleteFrames;
        (_spent, _spentOnViews, IsFillingIn, IsFrameIncomplete) = (TimeSpan.Zero, TimeSpan.Zero, IsFrameIncomplete, false);
    }

    public void SpendSince(long timestamp) => _spent += Stopwatch.GetElapsedTime(timestamp);

    /// <summary>Time spent redrawing views that are already on the screen, which only pictures begun later in the frame make way for.</summary>
    public void SpendOnViewsSince(long timestamp) => _spentOnViews += Stopwatch.GetElapsedTime(timestamp);
}
