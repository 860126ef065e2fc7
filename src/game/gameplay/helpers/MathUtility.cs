namespace Quenmoor.Game;

/// <summary>A few comparisons and remainders.</summary>
public static class MathUtility
{
    public static int PositiveModulo(int a, int b) => ((a % b) + b) % b;

    public static bool AlmostEquals(float a, float b, float epsilon) => MathF.Abs(a - b) <= epsilon;

    /// <summary>Whether both coordinates are close, or without <paramref name="all"/> at least one of them.</summary>
    public static bool AlmostEquals(Vector2 a, Vector2 b, bool all, float epsilon)
    {
        bool isXClose = AlmostEquals(a.X, b.X, epsilon);
        bool isYClose = AlmostEquals(a.Y, b.Y, epsilon);
        return all ? isXClose && isYClose : isXClose || isYClose;
    }
}
