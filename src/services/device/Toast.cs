namespace Plumfall.Services.Device;

/// <summary>A short notice of what the system would have done. It takes no input, goes by itself, and lets the next one wait.</summary>
public sealed class Toast : Component
{
    private const float LeaveSeconds = 0.25f;

    /// <summary>Far enough up for the plate to have left the screen.</summary>
    private const float LeaveLift = 120;

    [Authored] private Label _title = null!;
    [Authored] private Label _detail = null!;
    [Authored] private float _seconds = 2.5f;

    /// <summary>Toasts share one place at the top, so a second one waits until the first has gone; the same one is not repeated.</summary>
    /// <param name="template">The path of a template that extends screens/services/toast with its title and icon.</param>
    /// <param name="detail">Takes the place of the template's second line.</param>
    /// <param name="title">Takes the place of its first.</param>
    public static void Show(string template, string? detail = null, string? title = null) =>
        Runtime.System<Line>().Join((template, detail, title), () => Open(template, detail, title));

    /// <summary>For a toast that is an object of its own: it is activated in its turn, and holds the place while it stays active.</summary>
    public static void ShowInTurn(SceneObject toast) => Runtime.System<Line>().Join(toast, () =>
    {
        toast.SetActive(true);
        return toast;
    });

    private static SceneObject Open(string template, string? detail, string? title)
    {
        Toast toast = ServiceScreens.Open<Toast>(template);
        toast._title.Text = title ?? toast._title.Text;
        toast._detail.Text = detail ?? toast._detail.Text;
        return toast.Owner;
    }

    /// <summary>
    /// It leaves by sliding up off the screen rather than fading: the band holds the level's number, which showed through the
    /// words of a fading toast.
    /// </summary>
    protected override void OnCreated() =>
        RectTransform.TweenAnchoredPosition(Axis.Y, LeaveLift, LeaveSeconds).WithEase(Ease.InQuad).WithDelay(_seconds).InRealTime()
            .OnComplete(Owner.Destroy);

    /// <summary>The toast on the screen and those waiting for it, in the order they came.</summary>
    private sealed class Line() : EngineSystem(FramePhase.Tweens)
    {
        private readonly Queue<(object Key, Func<SceneObject> Open)> _waiting = new();
        private (object Key, SceneObject Toast)? _shown;

        public void Join(object key, Func<SceneObject> open)
        {
            if (_shown is { } shown && IsUp(shown.Toast) && Equals(shown.Key, key))
            {
                return;
            }

            if (!_waiting.Any(waiting => Equals(waiting.Key, key)))
            {
                _waiting.Enqueue((key, open));
            }

            Update();
        }

        protected override void Update()
        {
            while ((_shown is not { } shown || !IsUp(shown.Toast)) && _waiting.TryDequeue(out (object Key, Func<SceneObject> Open) next))
            {
                _shown = (next.Key, next.Open());
            }
        }

        private static bool IsUp(SceneObject toast) => toast.IsAlive() && toast.IsActiveInHierarchy;
    }
}
