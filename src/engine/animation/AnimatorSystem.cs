/*
 * Animators stay listed only while active and enabled: each update advances those that are, then
 * drops the rest, so one enabled again later must come back through Add.
 */
namespace Plumfall.Engine;

/// <summary>Advances the enabled animators once a frame, after the tweens.</summary>
internal sealed class AnimatorSystem() : EngineSystem(FramePhase.Animation)
{
    private readonly List<Animator> _animators = [];
    private readonly HashSet<(AnimationSet, int)> _reported = [];

    public void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    public void ReportUnknown(Animator animator, int id)
    {
        if (_reported.Add((animator.Set, id)))
        {
            DebugLog.Warning($"{animator.Set.Place.File} has no state, trigger or parameter '{AnimationNames.NameOf(id)}'.", animator);
        }
    }

    protected internal override void Update()
    {
        // Walked by index, since an animator added during Advance would break a foreach; it lands
        // at the end and advances in this same pass.
        for (int i = 0; i < _animators.Count; i++)
        {
            if (_animators[i].IsActiveAndEnabled)
            {
                Guarded.Run(static animator => animator.Advance(), _animators[i], _animators[i]);
            }
        }

        _animators.RemoveAll(static animator => !animator.IsActiveAndEnabled);
    }
}
