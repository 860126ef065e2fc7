namespace Plumfall.Engine;

/// <summary>An action that runs once, in a later frame, unless it is cancelled or its owner is destroyed first.</summary>
public sealed class DelayedCall
{
    private readonly double _due;
    private readonly bool _isRealTime;
    private readonly EngineObject? _owner;
    private readonly int _startFrame = Time.Frame;
    private readonly bool _mayRunEarly;
    private Action? _action;

    private DelayedCall(float seconds, Action action, bool isRealTime, EngineObject? owner, bool mayRunEarly = false)
    {
        (_action, _isRealTime, _owner, _mayRunEarly) = (action, isRealTime, owner, mayRunEarly);
        _due = Time.Now(isRealTime) + seconds;
        Runtime.System<Schedule>().Calls.Add(this);
    }

    public bool IsPending => _action != null && _owner?.IsDestroyed != true;

    public static DelayedCall After(float seconds, Action action, EngineObject? owner = null) => new(seconds, action, false, owner);

    public static DelayedCall AfterRealTime(float seconds, Action action, EngineObject? owner = null) => new(seconds, action, true, owner);

    /// <summary>
    /// An answer from outside the game, such as a service's: it runs in the next frame as one after no time does, unless the host
    /// lends it the rest of this frame (<see cref="Runtime.AnswerTime"/>). Answers keep their order among themselves; a caller can
    /// no more count on an answer's place among timers than on a real service's.
    /// </summary>
    public static DelayedCall Soon(Action action, EngineObject? owner = null) => new(0, action, true, owner, mayRunEarly: true);

    public void Cancel() => _action = null;

    /// <summary>Runs the earliest answer that waits for the next frame, and whether there was one.</summary>
    internal static bool RunEarliestAnswer()
    {
        List<DelayedCall> calls = Runtime.System<Schedule>().Calls;
        int index = calls.FindIndex(static call => call._mayRunEarly && call.IsPending);
        if (index < 0)
        {
            return false;
        }

        DelayedCall call = calls[index];
        Action action = call._action!;
        call._action = null;
        Guarded.Run(action, call._owner);
        return true;
    }

    private void RunIfDue()
    {
        if (IsPending && Time.Frame > _startFrame && Time.HasReached(_due, _isRealTime))
        {
            Action action = _action!;
            _action = null;
            Guarded.Run(action, _owner);
        }
    }

    private sealed class Schedule() : EngineSystem(FramePhase.DelayedCalls)
    {
        public List<DelayedCall> Calls { get; } = [];

        protected internal override void Update()
        {
            for (int i = 0; i < Calls.Count; i++)
            {
                Calls[i].RunIfDue();
            }

            if (Runtime.AnswerTime is { } hasTime)
            {
                Runtime.RunAnswers(hasTime);
            }

            Calls.RemoveAll(static call => !call.IsPending);
        }
    }
}
