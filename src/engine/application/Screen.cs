namespace Plumfall.Engine;

/// <summary>
/// The game's screen: always 540 by 960 points with y up. The host scales it to the window and draws it at full sharpness.
/// </summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The area that nothing of the device covers.</summary>
    public static Rect SafeArea { get; set; } = Bounds;

    /// <summary>The game's wish for the display, which the host follows as far as a desktop should.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>Frames a second; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool NeverSleep { get; set; }
}
