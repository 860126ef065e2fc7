namespace Plumfall.Engine;

/// <summary>Room left free inside a rectangle. In content: <c>[left, top, right, bottom]</c>, or one number for all.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom) : IContentValue<Padding>
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Padding Read(ContentNode node) => node.List switch
    {
        null => new Padding(node.Number, node.Number, node.Number, node.Number),
        [var left, var top, var right, var bottom] => new Padding(left.Number, top.Number, right.Number, bottom.Number),
        _ => throw node.Error("write a padding as [left, top, right, bottom] or as one number"),
    };
}
