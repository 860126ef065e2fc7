namespace Plumfall.Engine;

/// <summary>Plays one layer of one animator: its state, the time in each of that state's clips, and the fade into it.</summary>
internal sealed class LayerPlayer(AnimationLayer layer, AnimationSet set, Animator animator)
{
    private const float Tolerance = 1e-4f;

    private readonly float[] _times = new float[layer.States.Max(state => state.Clips.Length)];
    private readonly AnimationPose _fadingFrom = new(set.Channels);
    private float _fadeLeft;
    private float _blend;
    private bool _isFresh = true;
    private bool _hasShown;

    // Counts state changes, so that a walk over a clip's events notices one that an event caused.
    private int _visit;

    public AnimationState State { get; private set; } = layer.Start;

    public AnimationPose Pose { get; } = new(set.Channels);

    public bool HasEnded => !State.Loops && _times[0] >= State.Clips[0].Clip.Length;

    private bool CanLeave => !State.MustFinish || State.Loops || HasEnded;

    public void Restart()
    {
        _hasShown = false;
        Enter(layer.Start);
    }

    public void Play(int stateId, bool restartLoop)
    {
        foreach (AnimationState state in layer.States)
        {
            if (state.Id == stateId)
            {
                GoTo(state, restartLoop);
            }
        }
    }

    /// <summary>Takes the first open transition of a trigger; with 0, the first that needs none.</summary>
    public bool TryTransition(int trigger)
    {
        foreach (AnimationTransition transition in layer.Transitions)
        {
            if (transition.Trigger == trigger && CanLeave && transition.IsOpen(State, animator))
            {
                // A condition that goes on holding must not start its state, or the one that follows it, over and over.
                if (trigger != 0 || (State != transition.To && State != transition.To.Next))
                {
                    GoTo(transition.To, restartLoop: false);
                }

                return true;
            }
        }

        return false;
    }

    public void Advance(float delta)
    {
        int visit = _visit;
        bool wasFresh = _isFresh;
        _isFresh = false;
        _fadeLeft -= delta;
        _blend = float.Lerp(State.Blend.In(animator), _blend, State.Smoothing > 0 ? MathF.Exp(-delta / State.Smoothing) : 0);
        for (int i = 0; visit == _visit && i < State.Clips.Length; i++)
        {
            AdvanceClip(i, delta, wasFresh);
        }

        if (visit == _visit && HasEnded && State.Next is { } next)
        {
            Sample();
            Enter(next);
        }

        _hasShown = true;
    }

    public void Sample()
    {
        Pose.Clear();
        for (int i = 0; i < State.Clips.Length; i++)
        {
            AnimationClip clip = State.Clips[i].Clip;
            if (State.WeightOf(i, _blend) is > 0 and float weight)
            {
                float time = clip.Loops ? Maths.Repeat(_times[i] + (clip.Offset.In(animator) * clip.Length), clip.Length) : _times[i];
                clip.Sample(time, weight, Pose);
            }
        }

        if (_fadeLeft > 0)
        {
            Pose.MixIn(_fadingFrom, Ease.InOutSine.Evaluate(_fadeLeft / State.Fade));
        }
    }

    private void GoTo(AnimationState state, bool restartLoop)
    {
        if (state != State || !state.Loops || restartLoop)
        {
            Enter(state);
        }
    }

    private void Enter(AnimationState state)
    {
        _fadingFrom.Freeze(Pose);
        _fadeLeft = _hasShown ? state.Fade : 0;
        _blend = state.Blend.In(animator);
        _isFresh = true;
        _visit++;
        State = state;
        Array.Clear(_times);
    }

    private void AdvanceClip(int index, float delta, bool wasFresh)
    {
        AnimationClip clip = State.Clips[index].Clip;
        float from = wasFresh ? -1 : _times[index];
        float to = _times[index] + Math.Max(delta * clip.Speed.In(animator) * animator.Speed, 0);
        bool wraps = clip.Loops && to >= clip.Length;
        _times[index] = wraps ? to % clip.Length : !clip.Loops && to >= clip.Length - Tolerance ? clip.Length : to;
        if (State.WeightOf(index, _blend) > 0.5f && RaiseEvents(clip, from, wraps ? clip.Length : _times[index]) && wraps)
        {
            RaiseEvents(clip, -1, _times[index]);
        }
    }

    /// <summary>Raises the events after one time and up to another; false when one of them changed the state.</summary>
    private bool RaiseEvents(AnimationClip clip, float after, float upTo)
    {
        int visit = _visit;
        for (int i = 0; i < clip.Events.Length && visit == _visit; i++)
        {
            if (clip.Events[i].Time > after && clip.Events[i].Time <= upTo)
            {
                animator.Raise(clip.Events[i]);
            }
        }

        return visit == _visit;
    }
}
