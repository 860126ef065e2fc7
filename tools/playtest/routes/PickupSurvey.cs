/*
 * Judges whether a level's pickups can be had, from two moments of play. The constructor stores
 * the cat's start and the pickups' places; FindProblems later measures the floor, plates and
 * guards as they stand then. ProblemAt weighs each stored place against these and yields one text
 * per faulty pickup.
 */
using Quenmoor.Areas;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;
using Quenmoor.Pickups;
using Quenmoor.Rooms;
using Quenmoor.Traps;

namespace Plumfall.Playtest;

/// <summary>Looks over the places of a level's pickups. Make it while the cat is at its start.</summary>
internal sealed class PickupSurvey
{
    private const string Marks = "fopz";
    private const float StartClearance = 1.9f;
    private const float PickupClearance = 1.3f;
    private const float Touching = 0.5f;

    private static readonly Vector3 EyeHeight = new(0, 0.55f, 0);

    /// <summary>
    /// Kept from construction, because by the time of FindProblems the cat has walked away.
    /// </summary>
    private readonly Vector3 _start = Player.Instance.Transform.Position.Flat();
    private readonly List<(string Name, Vector3 Place)> _pickups =
    [
        .. Scenes.Find<Room>()!.Map.Cells.Where(cell => Marks.Contains(cell.Mark)).Select(cell => ($"the mark {cell.Mark}", cell.Position)),
        .. Scenes.FindAll<TrailPickup>(includeInactive: true).Select(trail => ("the trail pickup", trail.Transform.Position.Flat())),
    ];

    /// <summary>Ask after the win, when the doors are open and the guards who can be dealt with are gone.</summary>
    public IEnumerable<string> FindProblems()
    {
        // The flood fill spreads only between neighbouring cells and can't jump, so every teleport
        // exit is a start of its own.
        IEnumerable<Vector3> starts = Scenes.FindAll<Teleport_Exit>().Select(pad => pad.Transform.Position).Append(_start);
        HashSet<Vector3> floor = FloorPlan.Reach(starts, Player.Instance.Get<CapsuleCollider>()!.Radius);
        // The query is lazy: plates and guards are read during enumeration, so enumerate before
        // the level changes.
        return from pickup in _pickups
               let problem = ProblemAt(pickup.Place, floor)
               where problem != null
               select $"{pickup.Name} {problem}";
    }

    private static bool IsOnPlate(Vector3 place) =>
        Scenes.FindAll<Electricity>().Any(plate => (plate.Get<Collider>()!.ClosestPoint(place) - place).Flat().Length() < Touching);

    private static bool StaresAt(Police guard, Vector3 place)
    {
        if (guard.IsDead || guard.ActionType != PoliceActionType.None)
        {
            return false;
        }

        PoliceVision vision = guard.Owner.GetAllInChildren<PoliceVision>()[0];
        Vector3 eye = guard.Transform.Position + EyeHeight;
        // Height is dropped, so range and angle are measured on the floor plan and the ray runs
        // level at eye height.
        Vector3 way = (place - eye).Flat();
        return way.Length() < vision.VisionRange && Maths.Angle(guard.Transform.Forward, way) < vision.VisionAngle / 2
            && !Physics.Raycast(eye, way.Normalized(), out _, way.Length(), LayerMask.Of("Wall", "Pushable"));
    }

    /// <summary>
    /// The first match wins, so a pickup reports one problem at most. The count includes the pickup
    /// itself at distance 0, hence more than 1.
    /// </summary>
    private string? ProblemAt(Vector3 place, HashSet<Vector3> floor) =>
        Vector3.Distance(place, _start) < StartClearance ? "crowds the cat's start"
        : _pickups.Count(other => Vector3.Distance(other.Place, place) < PickupClearance) > 1 ? "crowds another pickup"
        : !floor.Any(point => Vector3.Distance(point, place) < Touching) ? "is out of reach"
        : IsOnPlate(place) ? "lies on an electric floor"
        : Scenes.FindAll<Police>().Any(guard => StaresAt(guard, place)) ? "is always watched"
        : null;
}
