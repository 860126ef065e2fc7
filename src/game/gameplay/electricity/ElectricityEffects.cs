/*
 * Animates the look of an electric floor between a live and a dead state. Initialize has to run
 * before Play or Stop, because it reads the live scale from the first wire and then flattens the
 * wires. Play and Stop switch the particles and hand ScaleWires a target, and OnFrame moves the
 * wires there over the given time.
 */
namespace Quenmoor.Traps;

/// <summary>The wires and sparks that show an electric floor to be live.</summary>
public sealed class ElectricityEffects : Component
{
    /// <summary>
    /// FindProblems asks for at least this many wires, since the loops index the list up to this
    /// number without checking its length.
    /// </summary>
    private const int AnimatedWires = 3;
    private const float GrowSeconds = 0.22f;
    private const float ShrinkSeconds = 0.15f;

    [Authored] private SceneObject _activatablePart = null!;
    [Authored] private List<Transform> _wires = [];
    [Authored] private List<ParticleEmitter> _particles = [];

    // The wires grow and shrink here rather than by tweens, since a floor switches all level long and should allocate nothing.
    private readonly Vector3[] _wireStarts = new Vector3[AnimatedWires];
    private Vector3 _activeWireScale;
    private Vector3 _inactiveWireScale;
    private Vector3 _wireEnd;
    private float _wireSeconds;
    private float _wireElapsed;

    public override IEnumerable<string> FindProblems() => _wires.Count < AnimatedWires ? [$"it needs {AnimatedWires} wires"] : [];

    public void Initialize()
    {
        GetWireScale();
        ShowVisuals();
        ResetVisuals();
    }

    public void Play() => PlayWireVisuals();

    public void Stop() => StopWireVisuals();

    public void PlayWireVisuals()
    {
        PlayParticles();
        ScaleWires(_activeWireScale, GrowSeconds);
    }

    public void StopWireVisuals()
    {
        StopParticles();
        ScaleWires(_inactiveWireScale, ShrinkSeconds);
    }

    private void GetWireScale()
    {
        // The authored scale of the first wire is the live scale for the others too, and it must
        // be read before ResetVisuals overwrites it.
        _activeWireScale = _wires[0].LocalScale;
        // Only X and Y collapse: a live scale of (1, 1, 2) gives a dead scale of (0, 0, 2).
        _inactiveWireScale = new Vector3(0, 0, _activeWireScale.Z);
    }

    private void ShowVisuals() => _activatablePart.SetActive(true);

    private void ResetVisuals() => _wires.ForEach(wire => wire.LocalScale = _inactiveWireScale);

    private void PlayParticles() => _particles.ForEach(sparks => sparks.Play());

    private void StopParticles() => _particles.ForEach(sparks => sparks.Stop());

    protected override void OnFrame()
    {
        // Both values are zero until the first ScaleWires call, so this also keeps the division
        // below from seeing a zero duration.
        if (_wireElapsed >= _wireSeconds)
        {
            return;
        }

        // The cap makes the last step land exactly on the target: 0.20 plus a frame of 0.05
        // becomes 0.22 when growing, so progress is 1.
        _wireElapsed = Math.Min(_wireElapsed + Time.Delta, _wireSeconds);
        float progress = Ease.InExpo.Evaluate(_wireElapsed / _wireSeconds);
        for (int i = 0; i < AnimatedWires; i++)
        {
            _wires[i].LocalScale = Vector3.Lerp(_wireStarts[i], _wireEnd, progress);
        }
    }

    private void ScaleWires(Vector3 scale, float seconds)
    {
        for (int i = 0; i < AnimatedWires; i++)
        {
            // Starting from the present scale lets a switch in mid-animation turn around without a
            // jump.
            _wireStarts[i] = _wires[i].LocalScale;
        }

        (_wireEnd, _wireSeconds, _wireElapsed) = (scale, seconds, 0);
    }
}
