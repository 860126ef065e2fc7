namespace Plumfall.Engine;

// What a particle starts with.
public sealed partial class ParticleEmitter
{
    private float _side = 1;

    public EmitterShape Shape { get; set; }

    /// <summary>The size of the shape that particles start in.</summary>
    public Vector3 Area { get; set; }

    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How many degrees particles stray from the direction; 180 is all round.</summary>
    public float Spread { get; set; } = 180;

    public float Speed { get; set; }

    /// <summary>In seconds.</summary>
    public float Lifetime { get; set; } = 1;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>The most degrees a second that a particle turns, either way. One that spins also starts at any angle.</summary>
    public float Spin { get; set; }

    /// <summary>The share by which each particle's speed, size and lifetime may fall short.</summary>
    public float Variation { get; set; } = 0.35f;

    /// <summary>How far particles start to the left and to the right in turn, as footprints do.</summary>
    public float Stagger { get; set; }

    /// <summary>Each particle gets one of these, multiplied by the emitter's colour.</summary>
    public List<Color> Colors { get; set; } = [];

    private static float Signed => (Rng.Cosmetic.NextSingle() * 2) - 1;

    private float Varied => 1 - (Variation * Rng.Cosmetic.NextSingle());

    private void Spawn(Vector3 origin, Vector3 heading)
    {
        if (_particles.Count >= MaxParticles)
        {
            return;
        }

        _side = -_side;
        (Vector3 offset, Vector3 direction) = ChooseStart();
        Vector3 aside = Vector3.Cross(Vector3.UnitY, heading) * Stagger * _side;
        Vector3 velocity = direction * Speed * Varied;
        _particles.Add(new Particle
        {
            Position = LocalSpace ? offset : origin + aside + Vector3.TransformNormal(offset, Transform.ToWorld),
            Velocity = LocalSpace ? velocity : Transform.ToWorldDirection(velocity),
            Color = Colors.Count > 0 ? Colors[Rng.Cosmetic.Next(Colors.Count)] : Color.White,
            Lifetime = Lifetime * Varied,
            Size = StartSize * Varied,
            Angle = Spin != 0 ? Signed * MathF.PI : Look == ParticleLook.Print ? MathF.Atan2(heading.X, heading.Z) : 0,
            Spin = Signed * Spin * Maths.DegreesToRadians,
            Phase = Signed * MathF.PI,
        });
    }

    private (Vector3 Offset, Vector3 Direction) ChooseStart()
    {
        if (Shape == EmitterShape.Ring)
        {
            (float sin, float cos) = MathF.SinCos(Signed * MathF.PI);
            Vector3 outward = IsOnUi ? new Vector3(cos, sin, 0) : new Vector3(cos, 0, sin);
            return (outward * Area / 2, outward);
        }

        Vector3 point = Shape == EmitterShape.Box
            ? new Vector3(Signed, Signed, Signed)
            : Stray(Vector3.UnitY, MathF.PI) * MathF.Sqrt(Rng.Cosmetic.NextSingle());
        return (point * Area / 2, Stray(Direction.Normalized(), Spread * Maths.DegreesToRadians));
    }

    /// <summary>A direction within an angle of the given one; on the UI, in the screen's plane.</summary>
    private Vector3 Stray(Vector3 direction, float angle)
    {
        if (IsOnUi)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Signed * angle).Rotate(direction);
        }

        float ahead = float.Lerp(1, MathF.Cos(angle), Rng.Cosmetic.NextSingle());
        (float sin, float cos) = MathF.SinCos(Signed * MathF.PI);
        return Rotations.Looking(direction).Rotate(new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - (ahead * ahead)), ahead));
    }
}
