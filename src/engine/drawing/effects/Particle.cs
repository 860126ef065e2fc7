namespace Plumfall.Engine;

public enum ParticleLook
{
    /// <summary>A ball, or the emitter's sprite turned to the viewer.</summary>
    Ball,

    /// <summary>A tumbling slip of paper.</summary>
    Confetti,

    /// <summary>A tumbling block, for crumbs and rubble.</summary>
    Chip,

    /// <summary>A spot or the emitter's sprite, flat on the ground and pointing where the emitter went.</summary>
    Print,
}

/// <summary>Where in the emitter's area particles start.</summary>
public enum EmitterShape
{
    Ball,
    Box,

    /// <summary>On a ring that lies flat (on the UI: a circle), from which they fly outwards.</summary>
    Ring,
}

/// <summary>One particle; angles are in radians.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>Sets the tumbling of confetti and chips apart.</summary>
    public float Phase;
}
