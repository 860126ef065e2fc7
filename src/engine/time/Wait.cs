namespace Plumfall.Engine;

/// <summary>
/// What a routine yields to pause; it is polled once a frame from the next frame on. A routine may also yield null
/// (one frame), another enumerator, a <see cref="RoutineHandle"/> or a task.
/// </summary>
public abstract class Wait
{
    public abstract bool KeepWaiting { get; }

    /// <summary>Game seconds, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new ForTime(Time.Elapsed + seconds, isRealTime: false);

    public static Wait RealSeconds(float seconds) => new ForTime(Time.RealElapsed + seconds, isRealTime: true);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    private sealed class ForTime(double end, bool isRealTime) : Wait
    {
        public override bool KeepWaiting => !Time.HasReached(end, isRealTime);
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        public override bool KeepWaiting => !condition();
    }
}
