/*
 * Plays the pouring of a number of food pieces from a drawn bag into a container, on a timetable
 * laid out in one go. Init must come before a feed, because it hands over the container that
 * receives the pieces and counts them. SetState with FeedIdle then schedules the sound, the drops,
 * the counting and the end, which hides the bag and raises Event_FeedFinished. The pieces are
 * reused, and ResetAllParticles puts them back under the bag when it is enabled.
 */
using Korvel.Audio;
using Korvel.Core;

public enum CatFoodBagState { Hidden, FeedIdle }

/// <summary>A drawn bag that pours food into a container, piece by piece. No screen shows one at present.</summary>
public sealed class FeedTheCat_UI_CatFoodBag : Component
{
    private const int InitialParticleCount = 100;
    private const float ImpulseScale = 0.01f;

    [Authored, Animates("Hidden", "FeedIdle", "HiddenToFeedIdle", "FeedIdleToHidden")] private Animator _animator = null!;
    [Authored] private FeetTheCat_CatFoodParticleCollection _catFoodParticleCollection = null!;
    [Authored] private Transform _catFoodParticleSpawnPoint = null!;
    [Authored] private Transform _catFoodParticlesParent = null!;
    [Authored] private float _feedInitialDelay = 0.7f;
    [Authored] private float _foodParticleSpawnDelayStep = 0.02f;
    [Authored] private float _foodParticleCounterAdditionalDelay = 0.2f;
    [Authored] private float _foodBagEndDelay = 0.4f;
    [Authored] private float _foodParticleRotationRange = 40;
    [Authored] private DefinitionRef<SfxDefinition> catFoodSfx;

    private CatFoodBagState _currentState;
    private FeedTheCat_UI_CatFoodContainer _relatedContainer = null!;

    public event Action? Event_FeedFinished;

    public FeetTheCat_CatFoodParticleCollection CatFoodParticleCollection => _catFoodParticleCollection;

    public void Init(FeedTheCat_UI_CatFoodContainer container)
    {
        _catFoodParticleCollection.SetIsAllParticlesRigidbodyActive(false);
        _relatedContainer = container;
    }

    public void SetState(CatFoodBagState state, int count)
    {
        // Read before the new state overwrites it, as it picks the trigger: a feeding bag leaves
        // through FeedIdleToHidden, one already hidden gets plain Hidden.
        bool wasFeeding = _currentState == CatFoodBagState.FeedIdle;
        _currentState = state;
        if (state == CatFoodBagState.Hidden)
        {
            _animator.SetTrigger(wasFeeding ? "FeedIdleToHidden" : "Hidden");
            return;
        }

        _animator.SetTrigger(wasFeeding ? "FeedIdle" : "HiddenToFeedIdle");
        SchedulePouring(count);
    }

    public void ResetAllParticles()
    {
        foreach (FeedTheCat_CatFoodParticle particle in _catFoodParticleCollection.CatFoodParticles)
        {
            particle.SetIsRigidbodyActive(false);
            particle.Owner.SetParent(_catFoodParticlesParent.Owner);
            particle.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// By default piece 10 drops at 0.7 + 0.02 * 10 = 0.9 seconds and is counted at 1.1, so the
    /// number rises after the piece has left the bag.
    /// </summary>
    public float GetDelayForStartTakingFood(int count) => SpawnTimeOf(count) + _foodParticleCounterAdditionalDelay;

    protected override void OnCreated() => SetState(CatFoodBagState.Hidden, 0);

    protected override void OnEnabled()
    {
        _catFoodParticleCollection.LoadInitialCount(InitialParticleCount);
        ResetAllParticles();
    }

    private float SpawnTimeOf(int index) => _feedInitialDelay + (_foodParticleSpawnDelayStep * index);

    private void SchedulePouring(int count)
    {
        CallAfterRealTime(_feedInitialDelay, () => AudioManager.Instance.PlaySfx(catFoodSfx));
        // The count must not exceed the pieces in the collection, which are looked up by index
        // when their time comes. Zero drops nothing, yet the bag still ends its feed, by default
        // after 0.7 + 0.4 = 1.1 seconds.
        foreach (int index in Enumerable.Range(0, count))
        {
            CallAfterRealTime(SpawnTimeOf(index), () => Drop(_catFoodParticleCollection.CatFoodParticles[index]));
            CallAfterRealTime(GetDelayForStartTakingFood(index), () => _relatedContainer.AddToCurrentCount(1));
        }

        CallAfterRealTime(SpawnTimeOf(count) + _foodBagEndDelay, FinishPouring);
    }

    private void Drop(FeedTheCat_CatFoodParticle particle)
    {
        particle.Owner.SetActive(true);
        particle.SetIsRigidbodyActive(true);
        particle.Owner.SetParent(_relatedContainer.CatFoodParticleParentTr.Owner);
        // Placed after the change of parent, so the piece starts at the spawn point wherever its
        // new parent lies.
        particle.Transform.Position = _catFoodParticleSpawnPoint.Position;
        particle.TurnAtRandom(_foodParticleRotationRange);
        particle.AddSpawnerForce(Rng.Range(-0.1f, 0) * ImpulseScale, Rng.Range(-1, -0.5f) * ImpulseScale);
    }

    private void FinishPouring()
    {
        SetState(CatFoodBagState.Hidden, 0);
        Event_FeedFinished?.Invoke();
    }
}
