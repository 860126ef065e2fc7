/*
 * Draws the emitter's particles by two paths: as items in the world's draw list, or as quads on
 * the UI. Both walk _particles and take size and colour from SizeOf and ColorOf, so the curves
 * over life act alike in both. In the world, a sprite is drawn on a card; without one, the look
 * picks a ball, a flattened spot or a rounded box.
 */
namespace Plumfall.Engine;

// How particles look.
public sealed partial class ParticleEmitter
{
    // Radians a second.
    private const float Flutter = 7;
    private const float ChipRounding = 0.18f;
    private const float SlipRounding = 0.15f;

    private static readonly Vector3 SlipSize = new(1, 0.6f, 0.08f);
    private static readonly Vector3 SpotSize = new(1, 0.02f, 1);
    private static readonly Curve ShrinkAtEnd = Curve.Linear((0, 1), (0.7f, 1), (1, 0));

    private Sprite? _plainSprite;

    public ParticleLook Look { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the size. By default particles shrink away at the end.</summary>
    public Curve SizeOverLife { get; set; } = ShrinkAtEnd;

    /// <summary>Multiplies the colour.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>
    /// The longer side is 1: a sprite of 200 by 100 gives (1, 0.5).
    /// </summary>
    private Vector2 Proportions => Sprite == null ? Vector2.One : Sprite.Size / MathF.Max(Sprite.Size.X, Sprite.Size.Y);

    protected internal override void Draw(DrawList list)
    {
        foreach (Particle particle in _particles)
        {
            Vector3 position = LocalSpace ? Transform.ToWorldPoint(particle.Position) : particle.Position;
            // The item's matrix is built from position and size alone, so the object's scale must
            // enter here. Only its X counts, and a mirrored object still gives a positive size.
            float size = SizeOf(particle) * (LocalSpace ? MathF.Abs(Transform.Scale.X) : 1);
            DrawItem item = Sprite == null ? SolidItem(list, particle, position, size) : SpriteItem(list.View, particle, position, size);
            item.Instance.Color = ColorOf(particle);
            // Item chose the pass from the renderer's own colour, before the particle's was known.
            // A solid item that has become see-through must change pass; decals keep theirs.
            item.Pass = item is { Pass: DrawPass.Solid, Instance.Color.A: < 1 } ? DrawPass.Translucent : item.Pass;
            list.Add(item);
        }
    }

    internal void Draw(List<UiQuad> quads, UiQuad frame)
    {
        bool isSlip = Sprite == null && Look is ParticleLook.Confetti or ParticleLook.Chip;
        // Half the size as radius makes a disc, while slips get slightly rounded corners: a
        // StartSize of 10 gives 5 or, from 1.5 rounded up, 2.
        Sprite picture = Sprite ?? PlainSprite(MathF.Ceiling(StartSize * (isSlip ? SlipRounding : 0.5f)));

        // Every particle shares one rectangle and is scaled by its transform, so that the host rasterises one picture.
        Vector2 extent = StartSize * (isSlip && Look == ParticleLook.Confetti ? SlipSize.AsVector2() : Proportions);
        var rect = new Rect(-extent / 2, extent);
        foreach (Particle particle in _particles)
        {
            // The shared rectangle is StartSize large, so only the ratio remains: size 5 of 10
            // gives 0.5.
            float scale = SizeOf(particle) / StartSize;
            // The cosine squeezes the height from 1 through 0 to -1 and back, which looks like a
            // slip turning over.
            float turned = Look == ParticleLook.Confetti ? MathF.Cos(Tumble(particle)) : 1;
            Matrix3x2 pose = Matrix3x2.CreateScale(scale, scale * turned) * Matrix3x2.CreateRotation(particle.Angle);
            pose.Translation = particle.Position.AsVector2();
            Color color = ColorOf(particle) * frame.Color;
            quads.Add(frame with { Transform = LocalSpace ? pose * frame.Transform : pose, Rect = rect, Color = color, Picture = picture });
        }
    }

    private static float Tumble(in Particle particle) => particle.Phase + (particle.Age * Flutter);

    /// <summary>
    /// Keeps the last sprite while its border matches the radius, so that a steady StartSize does
    /// not make a new picture each frame.
    /// </summary>
    private Sprite PlainSprite(float radius) =>
        _plainSprite = _plainSprite?.Border.X == radius ? _plainSprite : Sprite.RoundedRectangle(radius);

    /// <summary>
    /// A curve that dips below 0 gives size 0 instead of a flipped shape. With the default curve,
    /// size 2 at 0.85 of its life is 1.
    /// </summary>
    private float SizeOf(in Particle particle) => particle.Size * MathF.Max(SizeOverLife.Evaluate(particle.Age / particle.Lifetime), 0);

    private Color ColorOf(in Particle particle) =>
        Color * particle.Color * (ColorOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? Color.White);

    private DrawItem SolidItem(DrawList list, in Particle particle, Vector3 position, float size)
    {
        if (Look is ParticleLook.Ball or ParticleLook.Print)
        {
            // Detail follows StartSize and the emitter's place, not each particle's, so the
            // particles of one draw share a mesh.
            Mesh ball = ShapeMeshes.Ball(ShapeMeshes.DetailFor(StartSize / 2 * list.PixelsPerUnit(Transform.Position)));
            Vector3 proportions = Look == ParticleLook.Ball ? Vector3.One : SpotSize;
            return Item(ball, Matrix4x4.CreateScale(proportions * size) with { Translation = position });
        }

        // Scaling comes before turning, or the slip would skew as it tumbles.
        Matrix4x4 pose = Matrix4x4.CreateScale((Look == ParticleLook.Chip ? Vector3.One : SlipSize) * size)
            * Matrix4x4.CreateFromYawPitchRoll(particle.Phase, Tumble(particle), particle.Angle);
        // Core and rounding together fill the unit box: 0.64 + 2 * 0.18 = 1.
        DrawItem item = Item(ShapeMeshes.Box(1), pose with { Translation = position });
        (item.Instance.Core, item.Instance.Rounding) = (new Vector3(1 - (2 * ChipRounding)), ChipRounding);
        return item;
    }

    private DrawItem SpriteItem(in ViewVolume view, in Particle particle, Vector3 position, float size)
    {
        Vector2 extent = Proportions * size;
        // The card is turned while it still lies flat, so that the angle spins the picture in its
        // own plane once it is stood up to face the viewer.
        Matrix4x4 flat = Matrix4x4.CreateScale(extent.X, size, extent.Y) * Matrix4x4.CreateRotationY(particle.Angle);
        bool isPrint = Look == ParticleLook.Print;
        Matrix4x4 pose = isPrint
            ? flat with { Translation = position }
            : flat * Matrix4x4.CreateRotationX(-MathF.PI / 2) * view.Facing(position);
        return Item(ShapeMeshes.Card, pose) with { Picture = Sprite, Pass = isPrint ? DrawPass.Decal : DrawPass.Translucent };
    }
}
