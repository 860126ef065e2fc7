namespace Quenmoor.Traps;

/// <summary>The wires and sparks that show an electric floor to be live.</summary>
public sealed class ElectricityEffects : Component
{
    private const int AnimatedWires = 3;
    private const float GrowSeconds = 0.22f;
    private const float ShrinkSeconds = 0.15f;

    [Authored] private SceneObject _activatablePart = null!;
    [Authored] private List<Transform> _wires = [];
    [Authored] private List<ParticleEmitter> _particles = [];

    private Vector3 _activeWireScale;
    private Vector3 _inactiveWireScale;
    private TweenSequence? _visualSequence;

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
        _activeWireScale = _wires[0].LocalScale;
        _inactiveWireScale = new Vector3(0, 0, _activeWireScale.Z);
    }

    private void ShowVisuals() => _activatablePart.SetActive(true);

    private void ResetVisuals() => _wires.ForEach(wire => wire.LocalScale = _inactiveWireScale);

    private void PlayParticles() => _particles.ForEach(sparks => sparks.Play());

    private void StopParticles() => _particles.ForEach(sparks => sparks.Stop());

    private void ScaleWires(Vector3 scale, float seconds)
    {
        _visualSequence?.Kill();
        _visualSequence = Tween.Sequence(this);
        foreach (Transform wire in _wires.Take(AnimatedWires))
        {
            _visualSequence.Join(wire.TweenScale(scale, seconds).WithEase(Ease.InExpo));
        }
    }
}
