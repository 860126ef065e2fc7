namespace Quenmoor.Rooms;

/// <summary>A piece that follows its <see cref="Footprint"/>: it grows along some axes, and on the others keeps to its edge.</summary>
[ShortForm(nameof(Grows))]
public sealed class Fitted : Component
{
    public Axes Grows { get; set; }

    public void Fit(Vector3 extra)
    {
        Vector3 growth = extra * new Vector3(Grows.HasFlag(Axes.X) ? 1 : 0, 0, Grows.HasFlag(Axes.Z) ? 1 : 0);
        Vector3 place = Transform.LocalPosition;
        Transform.LocalPosition += new Vector3(MathF.Sign(place.X), 0, MathF.Sign(place.Z)) * (extra - growth) / 2;
        foreach (Component part in Owner.Components)
        {
            Grow(part, growth);
        }
    }

    // Patterns repeat a whole number of times, and sparks stay as dense as they were.
    private static void Grow(Component part, Vector3 growth)
    {
        var cells = new Vector2(growth.X + 1, growth.Z + 1);
        switch (part)
        {
            case Quad quad:
                quad.Size += growth;
                quad.TextureScale = Vector2.Round(quad.TextureScale * cells, MidpointRounding.AwayFromZero);
                break;
            case Primitive shape:
                shape.Size += growth;
                break;
            case BoxCollider collider:
                collider.Size += growth;
                break;
            case ParticleEmitter emitter:
                emitter.Area += growth;
                emitter.EmissionRate *= cells.X * cells.Y;
                break;
        }
    }
}
