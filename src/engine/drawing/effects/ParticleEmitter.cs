using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>
/// Sends out particles, in the world or, on a UI object, on the UI, where its lengths are points. <see cref="Play"/>,
/// <see cref="Stop"/> and <see cref="Clear"/> also reach the emitters below it.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    // A mover that leaves particles behind it, such as the cat's paw prints, goes at most about this many units a second.
    private const float BriskPace = 6;

    private readonly List<Particle> _particles = [];
    private float _playedSeconds;
    private float _nextBurst;
    private float _owed;
    private float _travelled;
    private Vector3 _lastPosition;
    private bool _hasPlayed;

    public ParticleEmitter() => Glow = 0.6f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles for each unit that the emitter moves.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Repeats the burst after so many seconds.</summary>
    public float BurstInterval { get; set; }

    /// <summary>How long it emits; 0 is until it is stopped.</summary>
    public float Duration { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>Destroys the object once it has played to its end.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool UsesRealTime { get; set; }

    /// <summary>Whether the particles move along with the emitter.</summary>
    public bool LocalSpace { get; set; }

    /// <summary>Downwards; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles slow down, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The velocity at which particles are carried off, as if the emitter moved the other way.</summary>
    public Vector3 Drift { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits or still has particles.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    private bool IsOnUi => Transform is RectTransform;

    /// <summary>About the most particles that are alive at once while it plays.</summary>
    private int MostAlive =>
        (int)MathF.Ceiling((EmissionRate + (RateOverDistance * BriskPace)) * Lifetime)
        + (Burst * (BurstInterval > 0 ? (int)MathF.Ceiling(Lifetime / BurstInterval) + 1 : 1)) + 1;

    /// <summary>Starts from the beginning; particles that are in flight stay. An inactive emitter ignores it.</summary>
    public void Play() => ForEachEmitter(Owner, Command.Play);

    /// <summary>Stops emitting; particles that are in flight live on.</summary>
    public void Stop() => ForEachEmitter(Owner, Command.Stop);

    public void Clear() => ForEachEmitter(Owner, Command.Clear);

    /// <summary>Sends out particles now, whether or not it plays.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Spawn(Transform.Position, Transform.Forward);
        }
    }

    protected override void OnCreated()
    {
        // Made room for as it is made, so that neither its first play nor the list grows while the player steers.
        _particles.EnsureCapacity(Math.Min(MaxParticles, MostAlive));
        if (IsOnUi)
        {
            Owner.Add<ParticleGraphic>().Emitter = this;
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisabled()
    {
        IsEmitting = false;
        _particles.Clear();
    }

    protected override void OnLateFrame()
    {
        float seconds = UsesRealTime ? Time.RealDelta : Time.Delta;
        Advance(seconds);
        if (IsEmitting)
        {
            EmitDue(seconds);
        }

        if (DestroyWhenDone && _hasPlayed && !IsPlaying)
        {
            Owner.Destroy();
        }
    }

    // A command rather than a delegate: a lambda's delegate is made at its first call, which may come while the player steers.
    private static void ForEachEmitter(SceneObject target, Command command)
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is ParticleEmitter emitter)
            {
                emitter.Obey(command);
            }
        }

        for (int i = 0; i < target.Children.Count; i++)
        {
            ForEachEmitter(target.Children[i], command);
        }
    }

    private void Obey(Command command)
    {
        switch (command)
        {
            case Command.Play:
                Begin();
                break;
            case Command.Stop:
                IsEmitting = false;
                break;
            default:
                _particles.Clear();
                break;
        }
    }

    // The first particles wait for the end of the frame, by when whoever made the emitter has also placed it.
    private void Begin()
    {
        if (IsActiveAndEnabled)
        {
            (IsEmitting, _hasPlayed) = (true, true);
            (_playedSeconds, _nextBurst, _owed, _travelled) = (0, 0, 0, 0);

            // Again, for settings changed since it was made.
            _particles.EnsureCapacity(Math.Min(MaxParticles, MostAlive));
        }
    }

    private void Advance(float seconds)
    {
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        float slowing = MathF.Exp(-Drag * seconds);
        int alive = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * slowing) - (Vector3.UnitY * Gravity * seconds);
            particle.Position += (particle.Velocity + Drift) * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
            {
                particles[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    private void EmitDue(float seconds)
    {
        if (_playedSeconds >= _nextBurst)
        {
            Emit(Burst);
            _nextBurst = BurstInterval > 0 ? _nextBurst + BurstInterval : float.PositiveInfinity;
        }

        _owed += EmissionRate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        EmitAlongPath(_playedSeconds > 0 ? _lastPosition + (Drift * seconds) : Transform.Position, Transform.Position);
        _lastPosition = Transform.Position;
        _playedSeconds += seconds;
        bool isOneShot = Burst > 0 && BurstInterval <= 0 && EmissionRate <= 0 && RateOverDistance <= 0;
        IsEmitting = !isOneShot && (Duration <= 0 || _playedSeconds < Duration);
    }

    private void EmitAlongPath(Vector3 from, Vector3 to)
    {
        // A jump is no walk, and leaves no tracks.
        const float MostPerFrame = 8;
        float due = Vector3.Distance(from, to) * RateOverDistance;
        if (due > MostPerFrame)
        {
            return;
        }

        for (_travelled += due; _travelled >= 1; _travelled--)
        {
            Spawn(Vector3.Lerp(to, from, (_travelled - 1) / due), (to - from).Normalized());
        }
    }

    private enum Command { Play, Stop, Clear }
}
