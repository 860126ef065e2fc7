/*
 * Keeps each tween from its constructor's call to Add until it ends or a sequence takes it over.
 * Kill just marks a tween, and Update removes it after the walk, so indices hold while callbacks
 * run.
 */
namespace Plumfall.Engine;

/// <summary>Advances the playing tweens once a frame. One that a tween's callback makes starts in the next frame.</summary>
internal sealed class TweenRunner() : EngineSystem(FramePhase.Tweens)
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void KillAll(EngineObject target, bool complete)
    {
        // Completing can run callbacks that add tweens; with the count taken first, those are not
        // killed.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (Concerns(_tweens[i], target))
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    public bool IsTweening(EngineObject target)
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.IsPlaying && Concerns(tween, target))
            {
                return true;
            }
        }

        return false;
    }

    protected internal override void Update()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsPlaying: true, IsNested: false } tween)
            {
                Advance(tween);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    /// <summary>
    /// An object matches tweens on its components too, but a component matches just its own. Nested
    /// tweens are left to their sequence.
    /// </summary>
    private static bool Concerns(Tween tween, EngineObject target) =>
        !tween.IsNested && (tween.Target == target || ((tween.Target as Transform)?.Owner ?? (tween.Target as Component)?.Owner) == target);

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance();
        }
        catch (Exception exception)
        {
            // A tween left active here could throw again in every frame.
            tween.Kill();
            DebugLog.Exception(exception, tween.Target);
        }
    }
}
