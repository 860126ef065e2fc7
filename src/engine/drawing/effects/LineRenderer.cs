/*
 * Turns a list of points into a band for the view being drawn. Build puts each point into world
 * space, gives it its share of the way by index and its running length, and hands the result to
 * AddBand. The scratch list is refilled on each build.
 */
using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>A line through points.</summary>
[ShortForm(nameof(Color))]
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<RibbonPoint> _band = [];

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Otherwise the points are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>Setting it drops points, or adds some at the origin.</summary>
    public int PositionCount
    {
        get => Points.Count;
        set
        {
            // SetCount does not promise zeroes in slots it adds, so those past the kept ones are
            // cleared. Growing from 2 to 5 clears slots 2 to 4; shrinking clears nothing.
            int kept = Math.Min(value, Points.Count);
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[kept..].Clear();
        }
    }

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    private protected override void Build(in ViewVolume view)
    {
        _band.Clear();
        for (int i = 0; i < Points.Count; i++)
        {
            Vector3 position = UseWorldSpace ? Points[i] : Transform.ToWorldPoint(Points[i]);
            float distance = i == 0 ? 0 : _band[^1].Distance + Vector3.Distance(_band[^1].Position, position);
            // The divisor is at least 1, so a lone point gets 0 rather than 0/0.
            _band.Add(new RibbonPoint(position, i / Math.Max(Points.Count - 1f, 1), distance));
        }

        AddBand(CollectionsMarshal.AsSpan(_band), view);
    }
}
