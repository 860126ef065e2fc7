namespace Quenmoor.Cosmetics;

/// <summary>Shows off a trail on a stage: the cat trots on the spot, and the trail streams out behind it.</summary>
public sealed class TrailTreadmill : Component
{
    private static readonly int Trotting = Animator.Hash("Trotting");

    [Authored] private CosmeticLoader _trailLoader = null!;
    [Authored, Animates("Trotting")] private Animator _animator = null!;
    [Authored] private Transform _runner = null!;
    [Authored] private float _speed = 2;
    private List<TrailRenderer> _bands = [];
    private List<ParticleEmitter> _emitters = [];

    protected override void OnCreated()
    {
        _trailLoader.OnAssetLoaded += Start;
        _trailLoader.OnAssetUnloaded += Stop;
    }

    protected override void OnFrame()
    {
        Vector3 drift = _runner.Forward * -_speed;
        foreach (TrailRenderer band in _bands)
        {
            // The cat in the level switches every trail off while it stands still.
            band.Emitting = true;
            band.Drift = drift;
        }

        foreach (ParticleEmitter emitter in _emitters)
        {
            emitter.Drift = drift;
        }
    }

    private void Start(SceneObject trail)
    {
        if (_trailLoader.LoadedCosmetic is TrailDefinition { IsDefault: false })
        {
            _bands = trail.GetAllInChildren<TrailRenderer>(includeInactive: true);
            _emitters = trail.GetAllInChildren<ParticleEmitter>(includeInactive: true);
            _animator.SetBool(Trotting, true);
        }
    }

    private void Stop()
    {
        _bands.Clear();
        _emitters.Clear();
        _animator.SetBool(Trotting, false);
    }
}
