namespace Quenmoor.Guards;

/// <summary>Lets a level write a patrol as a list of numbers. Its points are the guard's siblings, so they stay put.</summary>
public sealed class PatrolRoute : Component
{
    [Authored] private Police _guard = null!;
    [Authored] private PolicePointMoveController _patrol = null!;
    [Authored] private List<PatrolStop> _stops = [];

    // For the stops that name no time of their own.
    [Authored] private float _wait;

    public override IEnumerable<string> FindProblems() => _stops.Count == 1 ? ["a route needs two stops or more"] : [];

    protected override void OnCreated()
    {
        for (int i = 0; i < _stops.Count; i++)
        {
            MovePointInfo point = SceneObject.Create($"{Name} stop {i + 1}", Owner.Parent).Add<MovePointInfo>();
            if (Owner.Parent == null)
            {
                point.Owner.MoveToScene(Owner.Scene);
            }

            point.WaitingDuration = _stops[i].Wait ?? _wait;
            Place(point.Transform, i);
            _patrol.AddPoint(point);
        }

        // Otherwise the guard would open the level with a swing towards its first heading.
        if (_stops.Count > 0 && !_guard.StaysOnInitialPos)
        {
            Place(Transform, 0);
        }
    }

    private void Place(Transform target, int index)
    {
        PatrolStop stop = _stops[index];
        Vector3 onward = _stops[(index + 1) % _stops.Count].Position - stop.Position;
        target.LocalPosition = stop.Position;
        target.LocalRotation = stop.Facing is float yaw ? Rotations.FromYaw(yaw) : Rotations.Looking(onward);
    }
}

/// <summary><c>[x, z, wait, facing]</c>; the last two may be left out. Without a facing the guard looks to the next stop.</summary>
public sealed record PatrolStop(Vector3 Position, float? Wait, float? Facing) : IContentValue<PatrolStop>
{
    public static PatrolStop Read(ContentNode node) => node.As<float[]>() switch
    {
        [float x, float z] => new PatrolStop(new Vector3(x, 0, z), null, null),
        [float x, float z, float wait] => new PatrolStop(new Vector3(x, 0, z), wait, null),
        [float x, float z, float wait, float facing] => new PatrolStop(new Vector3(x, 0, z), wait, facing),
        _ => throw node.Error("a stop is [x, z], [x, z, wait] or [x, z, wait, facing]"),
    };
}
