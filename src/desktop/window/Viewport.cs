namespace Plumfall.Desktop;

/// <summary>Where the game's screen lies among the window's pixels: as large as fits, and centred.</summary>
public readonly record struct Viewport(int Left, int Bottom, int Width, int Height, PixelSize Window)
{
    public int Top => Window.Height - Bottom - Height;

    public float PixelsPerPoint => (float)Height / Screen.Height;

    public static Viewport Fit(PixelSize window)
    {
        float scale = MathF.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Viewport((window.Width - width) / 2, (window.Height - height) / 2, width, height, window);
    }

    /// <summary>From a pixel counted from the window's top left to a point of the game's screen, y up.</summary>
    public Vector2 ToScreenPoint(Vector2 pixel) =>
        new((pixel.X - Left) * Screen.Width / Width, Screen.Height - ((pixel.Y - Top) * Screen.Height / Height));
}
