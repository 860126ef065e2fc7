/// <summary>The pieces of food of a drawn bag or container.</summary>
public sealed class FeetTheCat_CatFoodParticleCollection : Component
{
    [Authored] private List<FeedTheCat_CatFoodParticle> _catFoodParticles = [];
    [Authored] private float _maxRandomRotation = 40;

    public IReadOnlyList<FeedTheCat_CatFoodParticle> CatFoodParticles => _catFoodParticles;

    public int catFoodParticleCount => _catFoodParticles.Count;

    public float MaxRandomRotation => _maxRandomRotation;

    /// <summary>
    /// Shows the pieces below the count and hides the rest: 3 leaves indices 0 to 2 active. A count
    /// above the list's size shows the whole list, zero hides it. Hidden pieces are turned as well.
    /// </summary>
    public void LoadInitialCount(int count)
    {
        for (int i = 0; i < _catFoodParticles.Count; i++)
        {
            _catFoodParticles[i].Owner.SetActive(i < count);
            _catFoodParticles[i].TurnAtRandom(_maxRandomRotation);
        }
    }

    public void SetIsAllParticlesRigidbodyActive(bool isActive) =>
        _catFoodParticles.ForEach(particle => particle.SetIsRigidbodyActive(isActive));
}
