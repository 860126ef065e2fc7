namespace Plumfall.Engine;

/// <summary>The one light. It comes over the viewer's left shoulder, so a model looks the same from whichever side it is filmed.</summary>
public sealed class Sunlight
{
    // The shadows' area moves in steps of this share of its width, a whole number of texels, so that edges do not crawl.
    private const float MoveStep = 1 / 64f;
    private const float GrowthStep = 1.25f;
    private const float Margin = 1.06f;
    private const float FillStrength = 0.45f;

    // Shadows are as soft as their texels are large, so a close-up keeps a generous area.
    private const float SmallestArea = 7;

    private static readonly Vector3 TowardsSun = Vector3.Normalize(new Vector3(-0.42f, 0.85f, -0.36f));

    /// <summary>From a surface towards the light.</summary>
    public Vector3 Direction { get; private set; }

    /// <summary>Towards a weak light at the viewer, as long as it is strong. It brightens faces for a camera at eye level.</summary>
    public Vector3 Fill { get; private set; }

    /// <summary>The light's view of everything that casts a shadow; none when nothing does.</summary>
    public ViewVolume? ShadowView { get; private set; }

    internal void Aim(in ViewVolume view, ReadOnlySpan<DrawItem> items)
    {
        Vector3 right = view.Rotation.Rotate(Vector3.UnitX);
        Direction = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.Z, right.X)).Rotate(TowardsSun);
        Fill = -view.Forward * (1 - MathF.Abs(view.Forward.Y)) * FillStrength;
        Quaternion rotation = Rotations.Looking(-Direction);
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (ref readonly DrawItem item in items)
        {
            if (item.CastsShadow)
            {
                var center = Vector3.Transform(item.Center, toLight);
                Vector3 half = item.HalfSizeIn(item.Instance.ToWorld * toLight);
                (min, max) = (Vector3.Min(min, center - half), Vector3.Max(max, center + half));
            }
        }

        ShadowView = min.X <= max.X ? Enclose(min, max, rotation) : null;
    }

    private static ViewVolume Enclose(Vector3 min, Vector3 max, Quaternion rotation)
    {
        Vector3 size = max - min;
        float needed = MathF.Max(MathF.Max(size.X, size.Y) * Margin, SmallestArea);
        float width = MathF.Pow(GrowthStep, MathF.Ceiling(MathF.Log(needed, GrowthStep)));
        float step = width * MoveStep;
        Vector2 center = Vector2.Round((min + max).AsVector2() / (2 * step)) * step;
        Vector3 position = rotation.Rotate(new Vector3(center, min.Z - step));
        return new ViewVolume(position, rotation, new Vector2(width / 2), IsOrthographic: true, Near: 0, Far: size.Z + (2 * step));
    }
}
