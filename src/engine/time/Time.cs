namespace Plumfall.Engine;

/// <summary>The frame's game time, which <see cref="Scale"/> stretches, and its real time, which nothing does.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    // After a stall the game drops time instead of catching up with a burst of physics steps.
    private const float LongestGameDelta = 0.1f;
    internal const double Tolerance = 1e-6;

    private static double _unsimulated;
    private static float _frameDelta;

    /// <summary>Game seconds since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => IsInPhysicsStep ? PhysicsStep : _frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public static double Elapsed { get; private set; }

    public static double RealElapsed { get; private set; }

    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }

    public static bool IsInPhysicsStep { get; internal set; }

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float PhysicsBlend => Maths.Clamp01((float)(_unsimulated / PhysicsStep));

    internal static void Reset()
    {
        (Elapsed, RealElapsed, _unsimulated) = (0, 0, 0);
        (_frameDelta, RealDelta, Scale, Frame) = (0, 0, 1, 0);
    }

    internal static void Advance(double realSeconds)
    {
        Frame++;
        RealDelta = (float)realSeconds;
        RealElapsed += realSeconds;
        double gameSeconds = Math.Min(realSeconds, LongestGameDelta) * Scale;
        _frameDelta = (float)gameSeconds;
        Elapsed += gameSeconds;
        _unsimulated += gameSeconds;
    }

    internal static bool TryTakePhysicsStep()
    {
        if (_unsimulated < PhysicsStep - Tolerance)
        {
            return false;
        }

        _unsimulated -= PhysicsStep;
        return true;
    }

    internal static double Now(bool isRealTime) => isRealTime ? RealElapsed : Elapsed;

    internal static bool HasReached(double moment, bool isRealTime) => Now(isRealTime) >= moment - Tolerance;
}
