namespace Plumfall.Engine;

public enum ChildSizing
{
    /// <summary>Children keep the size that they have.</summary>
    Own,

    /// <summary>Children get the size that their text, picture or layout asks for.</summary>
    Preferred,

    /// <summary>Across the line children get all the room; along it they share what layout elements leave over.</summary>
    Fill,
}

/// <summary>Places children one after another in a row or a column.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int _along;
    private readonly int _across;

    private protected LinearLayout(int axis) => (_along, _across) = (axis, 1 - axis);

    public float Spacing { get; set; }

    public ChildSizing ChildWidth { get; set; }

    public ChildSizing ChildHeight { get; set; }

    private protected override Vector2 Measure(List<RectTransform> children)
    {
        Vector2 total = default;
        total[_along] = Gaps(children);
        foreach (RectTransform child in children)
        {
            total[_along] += Length(child, _along, fill: null);
            total[_across] = MathF.Max(total[_across], Length(child, _across, fill: null));
        }

        return total;
    }

    private protected override void Arrange(List<RectTransform> children)
    {
        (Vector2 room, Vector2 bias) = (Room, Bias);
        float share = ShareOfRoom(children);
        float used = Gaps(children);
        foreach (RectTransform child in children)
        {
            used += Length(child, _along, share);
        }

        Vector2 corner = default;
        Vector2 size = default;
        corner[_along] = (room[_along] - used) * bias[_along];
        for (int i = 0; i < children.Count; i++)
        {
            size[_along] = Length(children[i], _along, share);
            size[_across] = Length(children[i], _across, room[_across]);
            corner[_across] = (room[_across] - size[_across]) * bias[_across];
            Place(i, corner, size);
            corner[_along] += size[_along] + Spacing;
        }
    }

    private float Gaps(List<RectTransform> children) => Spacing * Math.Max(children.Count - 1, 0);

    private float ShareOfRoom(List<RectTransform> children)
    {
        float left = Room[_along] - Gaps(children);
        int sharers = 0;
        foreach (RectTransform child in children)
        {
            float? demand = LayoutElement.Demand(child.Owner, _along);
            left -= demand ?? 0;
            sharers += demand == null ? 1 : 0;
        }

        return MathF.Max(left, 0) / Math.Max(sharers, 1);
    }

    private float Length(RectTransform child, int axis, float? fill) =>
        LayoutElement.Demand(child.Owner, axis) ?? (axis == 0 ? ChildWidth : ChildHeight) switch
        {
            ChildSizing.Own => child.Size[axis],
            ChildSizing.Fill when fill is { } length => length,
            _ => Layout.PreferredSize(child.Owner)[axis],
        };
}

/// <summary>Places children from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(axis: 0);

/// <summary>Places children from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(axis: 1);
