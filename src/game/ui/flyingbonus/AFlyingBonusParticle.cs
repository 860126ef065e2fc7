namespace Quenmoor.UI;

/// <summary>A picture that is made at the flying bonus, leaves it and plays once.</summary>
public abstract class AFlyingBonusParticle : Component
{
    [Authored] protected Image _particleImage = null!;
    [Authored] protected Image? _secondaryImage;

    private Transform? _newParent;
    private bool _isPlaying;

    public void SetTargetParent(Transform? newParent) => _newParent = newParent;

    public void PlayParticle()
    {
        if (!_isPlaying)
        {
            _isPlaying = true;
            Play();
        }
    }

    /// <summary>Moves it to its new parent, behind everything else there.</summary>
    public void Reparent()
    {
        Owner.SetParent(_newParent?.Owner);
        Owner.SiblingIndex = 0;
    }

    public void Clear() => Owner.Destroy();

    protected static T Create<T>(Template template, Transform parent, Transform? newParent) where T : AFlyingBonusParticle
    {
        T particle = template.Instantiate<T>(parent.Owner);
        particle.SetTargetParent(newParent);
        return particle;
    }

    protected abstract void Play();
}
