namespace Plumfall.Engine;

/// <summary>An action that runs once, in a later frame, unless it is cancelled or its owner is destroyed first.</summary>
public sealed class DelayedCall
{
    private readonly double _due;
    private readonly bool _isRealTime;
    private readonly EngineObject? _owner;
    private readonly int _startFrame = Time.Frame;
    private Action? _action;

    private DelayedCall(float seconds, Action action, bool isRealTime, EngineObject? owner)
    {
        (_action, _isRealTime, _owner) = (action, isRealTime, owner);
        _due = Time.Now(isRealTime) + seconds;
        Runtime.System<Schedule>().Calls.Add(this);
    }

    public bool IsPending => _action != null && _owner?.IsDestroyed != true;

    public static DelayedCall After(float seconds, Action action, EngineObject? owner = null) => new(seconds, action, false, owner);

    public static DelayedCall AfterRealTime(float seconds, Action action, EngineObject? owner = null) => new(seconds, action, true, owner);

    public void Cancel() => _action = null;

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

            Calls.RemoveAll(static call => !call.IsPending);
        }
    }
}
