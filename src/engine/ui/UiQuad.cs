namespace Plumfall.Engine;

/// <summary>One picture for the host to draw: a rectangle in an object's own space, which the transform puts on the screen.</summary>
public readonly record struct UiQuad(Matrix3x2 Transform, Rect Rect, Color Color, Rect Clip)
{
    /// <summary>A <see cref="Sprite"/>, a <see cref="TextLayout"/>, a camera, or none for a plain rectangle.</summary>
    public object? Picture { get; init; }

    public float Fill { get; init; } = 1;

    public FillMethod FillMethod { get; init; }

    public float Grayscale { get; init; }
}
