namespace Yorr.CustomYields;

/// <summary>A wait that hands a callback a value on its way from one number to another; the last is exactly the target.</summary>
public sealed class Lerp(float duration, float from, float to, bool useUnscaledTime, Action<float>? action) : CustomYield
{
    private readonly float duration = duration > 0 ? duration : throw new ArgumentException("Duration must be bigger than zero.");

    private double timer;

    public Lerp(float duration, Action<float>? action) : this(duration, 0, 1, action) { }

    public Lerp(float duration, float from, float to, Action<float>? action) : this(duration, from, to, useUnscaledTime: false, action) { }

    protected override bool KeepRunning()
    {
        timer += useUnscaledTime ? Time.RealDelta : Time.Delta;
        bool isUnderWay = !Countdown.HasPassed(timer, duration);
        action?.Invoke(isUnderWay ? from + ((float)(timer / duration) * (to - from)) : to);
        return isUnderWay;
    }
}
