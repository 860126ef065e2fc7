namespace Plumfall.Engine;

/// <summary>
/// Walks its object to a destination, round the obstacles of the scene's <see cref="NavigationArea"/>, or straight where
/// there is none. It keeps its height and leaves turning to others.
/// </summary>
public sealed class NavigationAgent : Component
{
    private const float SecondsBetweenPlans = 0.1f;
    private const int UsualCorners = 256;

    private readonly List<Vector3> _corners = new(UsualCorners);
    private NavigationArea? _area;
    private double _nextPlan;
    private float _currentSpeed;

    /// <summary>May be set in every frame; none lets the agent stand.</summary>
    public Vector3? Destination { get; set; }

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 16;

    /// <summary>It stops this far before the destination, measured along its way.</summary>
    public float StoppingDistance { get; set; }

    public Vector3 Velocity { get; private set; }

    protected override void OnFirstFrame() => _area = Scenes.Find<NavigationArea>();

    protected override void OnFrame()
    {
        if (Time.Delta <= 0)
        {
            return;
        }

        Plan();
        Vector3 start = Transform.Position.Flat();
        float wayLeft = MathF.Max(0, WayFrom(start) - StoppingDistance);
        float brakingSpeed = MathF.Sqrt(2 * Acceleration * wayLeft);
        _currentSpeed = MathF.Min(_currentSpeed + (Acceleration * Time.Delta), MathF.Min(Speed, brakingSpeed));
        Vector3 move = Advance(start, MathF.Min(_currentSpeed * Time.Delta, wayLeft)) - start;
        Transform.Position += move;
        Velocity = move / Time.Delta;
    }

    protected override void OnDisabled() => (Velocity, _currentSpeed) = (Vector3.Zero, 0);

    private void Plan()
    {
        if (Destination is not { } destination)
        {
            _corners.Clear();
        }
        else if (_area is not { IsActiveAndEnabled: true })
        {
            _corners.Clear();
            _corners.Add(destination.Flat());
        }
        else if (Time.Elapsed >= _nextPlan)
        {
            _nextPlan = Time.Elapsed + SecondsBetweenPlans;
            _area.FindPath(Transform.Position, destination, _corners);
        }
    }

    private float WayFrom(Vector3 position)
    {
        float way = 0;
        foreach (Vector3 corner in _corners)
        {
            way += Vector3.Distance(position, corner);
            position = corner;
        }

        return way;
    }

    private Vector3 Advance(Vector3 position, float stride)
    {
        while (_corners.Count > 0 && Vector3.Distance(position, _corners[0]) <= stride)
        {
            stride -= Vector3.Distance(position, _corners[0]);
            position = _corners[0];
            _corners.RemoveAt(0);
        }

        return _corners.Count > 0 ? Maths.MoveTowards(position, _corners[0], stride) : position;
    }
}
