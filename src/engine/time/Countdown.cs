namespace Plumfall.Engine;

/// <summary>
/// A game timer that runs out once its seconds have passed, with the same tolerance as the engine's own waits.
/// </summary>
/// <remarks>
/// Frame times do not add up exactly: 0.2 s less twelve frames of 1/60 s leaves 1e-8 in single precision, and a plain test
/// against zero would wait a thirteenth frame. The seconds left are kept in double precision, so that even a long timer
/// counts down.
/// </remarks>
public struct Countdown(float seconds)
{
    private double _left = seconds;

    /// <summary>The seconds left, never below zero.</summary>
    public readonly float Left => (float)Math.Max(_left, 0);

    public readonly bool HasRunOut => _left <= Time.Tolerance;

    /// <summary>Takes off the frame's game time, or the step's inside a physics step, and says whether it has run out.</summary>
    public bool Tick() => Tick(Time.Delta);

    public bool Tick(float seconds)
    {
        _left -= seconds;
        return HasRunOut;
    }

    /// <summary>
    /// The same test for a timer that its owner keeps as a number of seconds left. Keep it in double precision, as this type
    /// does: in single precision two seconds of frames already add up to an error past the tolerance.
    /// </summary>
    public static bool IsOver(double secondsLeft) => secondsLeft <= Time.Tolerance;

    /// <summary>The same test for a number, kept in double precision, that adds up the frames' seconds towards a duration.</summary>
    public static bool HasPassed(double elapsed, double duration) => IsOver(duration - elapsed);

    /// <summary>Winds it on for a repeating timer, keeping what the last round overran, so that the rounds do not drift.</summary>
    public void Add(float seconds) => _left += seconds;
}
