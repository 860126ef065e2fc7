namespace Plumfall.Engine;

/// <summary>Looks along its object's forward, and draws on the screen under the UI or into a <see cref="CameraView"/>.</summary>
public sealed class Camera : Component
{
    private const float SmallestDepth = 1e-4f;

    /// <summary>The enabled camera of the lowest depth that draws on the screen, or none.</summary>
    public static Camera? Main => OnScreen is [Camera first, ..] ? first : null;

    /// <summary>The enabled cameras that draw on the screen, by rising depth. The list is reused by the next call.</summary>
    public static List<Camera> OnScreen => Runtime.System<Registry>().FindOnScreen();

    /// <summary>From the picture's bottom to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 33;

    public bool Orthographic { get; set; }

    /// <summary>Half the picture's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 100;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>A camera of a higher depth draws later.</summary>
    public int Depth { get; set; }

    /// <summary>Unless it is opaque, what was drawn before shows through. By default it is clear.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Keeps it off the screen. A <see cref="CameraView"/> sets this on its camera.</summary>
    public bool RendersToTexture { get; set; }

    /// <summary>Where its picture lies on the screen.</summary>
    public Rect ScreenRect => Target.OrNull()?.RectTransform.ScreenRect ?? Screen.Bounds;

    public ViewVolume View
    {
        get
        {
            Vector2 size = Target.OrNull()?.RectTransform.Size ?? Screen.Bounds.Size;
            float halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);
            return new ViewVolume(Transform.Position, Transform.Rotation, size * (halfHeight / size.Y), Orthographic, Near, Far);
        }
    }

    internal CameraView? Target { get; set; }

    /// <summary>The point on the screen, y up, at which a point of the world is seen.</summary>
    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        ViewVolume view = View;
        Vector3 point = view.ToView(worldPoint);
        return ScreenRect.Center + (point.AsVector2() / view.HalfSizeAt(MathF.Max(point.Z, SmallestDepth)) * ScreenRect.Size / 2);
    }

    /// <summary>The point that is seen at a screen point and lies so far ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth)
    {
        ViewVolume view = View;
        return view.ToWorld(new Vector3((screenPoint - ScreenRect.Center) / (ScreenRect.Size / 2) * view.HalfSizeAt(depth), depth));
    }

    public Ray ScreenToRay(Vector2 screenPoint)
    {
        Vector3 origin = ScreenToWorld(screenPoint, Near);
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(screenPoint, Far) - origin));
    }

    public override IEnumerable<string> FindProblems() =>
        Transform is RectTransform ? ["a camera belongs in the world: put it beside the UI, not below a 'rect'"] : [];

    protected override void OnEnabled() => Runtime.System<Registry>().Enabled.Add(this);

    protected override void OnDisabled() => Runtime.System<Registry>().Enabled.Remove(this);

    private sealed class Registry() : EngineSystem(FramePhase.Effects)
    {
        private readonly List<Camera> _onScreen = [];

        public List<Camera> Enabled { get; } = [];

        public List<Camera> FindOnScreen()
        {
            _onScreen.Clear();
            _onScreen.AddRange(Enabled);
            _onScreen.RemoveAll(static camera => camera.RendersToTexture);
            _onScreen.SortStably(static camera => camera.Depth);
            return _onScreen;
        }
    }
}
