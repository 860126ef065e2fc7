/*
 * Collects pointer changes, scrolling and keystrokes between frames, and publishes them once per
 * Update. State is replaced first, then Moved is raised, then Pressed or Released, then the
 * dispatcher runs, and keystrokes come last. Handlers that read the position or the button thus
 * see the new frame's values.
 */
namespace Plumfall.Engine;

/// <summary>Turns what the host queued into one frame's input, and hands that to the UI.</summary>
internal sealed class InputSystem() : EngineSystem(FramePhase.Input)
{
    private readonly Queue<(Vector2 Point, bool IsDown)> _transitions = new();
    private readonly PointerDispatcher _dispatcher = new();
    private Vector2 _latestPoint;
    private bool _isLatestDown;

    public event Action<Vector2>? Pressed;

    public event Action<Vector2>? Released;

    public event Action<Vector2>? Moved;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public float Scroll { get; private set; }

    public float QueuedScroll { get; set; }

    public TextInput? Focus { get; set; }

    public List<Keystroke> Keystrokes { get; private set; } = [];

    public List<Keystroke> QueuedKeystrokes { get; private set; } = [];

    public void QueuePointer(Vector2 point, bool isDown)
    {
        // Compared with the last queued state, not the published one: a press and release between
        // two frames queue two entries, shown in successive frames. Plain moves only replace the
        // latest point.
        if (isDown != _isLatestDown)
        {
            _transitions.Enqueue((point, isDown));
        }

        (_latestPoint, _isLatestDown) = (point, isDown);
    }

    protected internal override void Update()
    {
        (Scroll, QueuedScroll) = (QueuedScroll, 0);
        (Keystrokes, QueuedKeystrokes) = (QueuedKeystrokes, Keystrokes);
        // After the swap this list holds the previous frame's strokes, which would otherwise be
        // delivered again.
        QueuedKeystrokes.Clear();

        (Vector2 point, bool isDown) = _transitions.Count > 0 ? _transitions.Dequeue() : (_latestPoint, IsDown);
        (WentDown, WentUp) = (isDown && !IsDown, IsDown && !isDown);
        bool hasMoved = point != Position;
        (Position, IsDown) = (point, isDown);
        if (hasMoved)
        {
            Guarded.Run(Moved, point);
        }

        if (WentDown || WentUp)
        {
            Guarded.Run(WentDown ? Pressed : Released, point);
        }

        _dispatcher.Dispatch(this);
        foreach (Keystroke stroke in Keystrokes)
        {
            // Focus is read anew for each stroke, so a change made by one stroke applies to the
            // next. Escape reaches EscapeKey only without a focus.
            if (Focus != null)
            {
                Focus.Take(stroke);
            }
            else if (stroke.Key == Key.Escape)
            {
                Guarded.Run(EscapeKey.Press);
            }
        }
    }
}
