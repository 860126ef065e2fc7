/*
 * Turns a state of the kitten into an animator trigger on its portrait. SetState records the
 * state, finds the hash of its trigger and passes it to SetTrigger, which fires it and remembers
 * it as the last one. SetTrigger can also be called directly, and then CurrentState stays as it
 * was.
 */
using Quenmoor.FeedTheKitty;

/// <summary>The kitten's drawn portrait, which shows a mood.</summary>
public sealed class FeedTheCat_Avatar : Component
{
    private const int NoTrigger = -1;

    private static readonly int AnimTrig_Sad = Animator.Hash("Sad");
    private static readonly int AnimTrig_SoSo = Animator.Hash("SoSo");
    private static readonly int AnimTrig_Happy = Animator.Hash("Happy");
    private static readonly int AnimTrig_VeryHappy = Animator.Hash("VeryHappy");
    private static readonly int AnimTrig_Eating = Animator.Hash("Eating");
    private static readonly int AnimTrig_Petting = Animator.Hash("Pet");

    [Authored, Animates("Sad", "SoSo", "Happy", "VeryHappy", "Eating", "Pet")] private Animator _animator = null!;

    /// <summary>
    /// A starting value alone: no trigger is fired for it, so the animator stays in its own entry
    /// state until the first trigger.
    /// </summary>
    private EFeedTheCat_AvatarState _currentState = EFeedTheCat_AvatarState.Happy;
    private int _lastTriggerId = NoTrigger;

    public EFeedTheCat_AvatarState CurrentState => _currentState;

    public void SetState(EFeedTheCat_AvatarState state)
    {
        _currentState = state;
        int trigger = state switch
        {
            EFeedTheCat_AvatarState.Sad => AnimTrig_Sad,
            EFeedTheCat_AvatarState.Soso => AnimTrig_SoSo,
            EFeedTheCat_AvatarState.Happy => AnimTrig_Happy,
            EFeedTheCat_AvatarState.VeryHappy => AnimTrig_VeryHappy,
            EFeedTheCat_AvatarState.Eating => AnimTrig_Eating,
            EFeedTheCat_AvatarState.Petting => AnimTrig_Petting,
            _ => NoTrigger,
        };
        // A state without a trigger is still recorded, but the portrait goes on with what it was
        // playing.
        if (trigger != NoTrigger)
        {
            SetTrigger(trigger);
        }
    }

    public void SetTrigger(int id)
    {
        if (_lastTriggerId >= 0)
        {
            _animator.ResetTrigger(_lastTriggerId);
        }

        _lastTriggerId = id;
        _animator.SetTrigger(id);
    }
}
