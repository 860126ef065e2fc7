namespace Plumfall.Engine;

/// <summary>Tints, flashes or fades everything that is drawn on and below its object.</summary>
[ShortForm(nameof(Color))]
public sealed class ModelTint : Component
{
    /// <summary>Multiplies each colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A faded model is seen through as a whole: its inner pieces stay hidden.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Replaces each colour, as far as its own opacity says: for a flash, soot or a silhouette.</summary>
    public Color Overlay { get; set; } = Color.Clear;

    internal void Apply(ref DrawItem item)
    {
        Color own = item.Instance.Color;
        item.Instance.Color = Color.Lerp(own, Overlay.WithAlpha(own.A), Overlay.A) * Color;
        if (Alpha < 1 && item.Pass == DrawPass.Solid)
        {
            item.Pass = DrawPass.Faded;
        }
    }
}
