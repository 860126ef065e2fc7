using System.Globalization;

namespace Plumfall.Desktop;

/// <summary>The size the window was closed at, kept in a small file of the data folder, for the next launch without --size.</summary>
public static class WindowSize
{
    public const string FileName = "window-size.txt";

    /// <summary>Of the monitor, what a first start takes, and what a remembered side that the monitor cannot hold is cut to.</summary>
    private const float ShareOfMonitor = 0.86f;
    private const int SmallestFraction = 3;

    /// <summary>The smallest window that the game can still be played in.</summary>
    public static PixelSize Smallest => new(Screen.Width / SmallestFraction, Screen.Height / SmallestFraction);

    /// <summary>
    /// The size to open at on a monitor of that size. A remembered size that the monitor holds stays as it was; one that it
    /// cannot hold, as a larger monitor's may be, is made smaller in its proportions until it fits the monitor's share, so that
    /// the window's edges can still be reached and a tall window does not come back wide. Without a remembered size, the largest
    /// portrait size within that share.
    /// </summary>
    public static PixelSize Fit(PixelSize? remembered, PixelSize monitor)
    {
        var share = new PixelSize((int)(monitor.Width * ShareOfMonitor), (int)(monitor.Height * ShareOfMonitor));
        if (remembered is not { } size)
        {
            Viewport portrait = Viewport.Fit(share);
            return new PixelSize(portrait.Width, portrait.Height);
        }

        float scale = size.Width <= monitor.Width && size.Height <= monitor.Height
            ? 1
            : MathF.Min((float)share.Width / size.Width, (float)share.Height / size.Height);
        return new PixelSize(Side(size.Width, scale, Smallest.Width), Side(size.Height, scale, Smallest.Height));
    }

    /// <summary>None when the window was never closed here, or the file is damaged, which the log tells.</summary>
    public static PixelSize? Remembered(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path).Trim();
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            DebugLog.Warning($"{path} cannot be read, so the window takes its usual size: {exception.Message}");
            return null;
        }

        if (text.Split('x') is [string across, string down] && IsSide(across, out int width) && IsSide(down, out int height))
        {
            return new PixelSize(width, height);
        }

        DebugLog.Warning($"{path} should hold a size such as 540x960, so the window takes its usual size.");
        return null;
    }

    /// <summary>A failure to write costs only the size, so it is logged and the game closes as usual.</summary>
    public static void Remember(string dataFolder, PixelSize size)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataFolder, FileName), FormattableString.Invariant($"{size.Width}x{size.Height}\n"));
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            DebugLog.Warning($"The window's size was not kept: {exception.Message}");
        }
    }

    private static int Side(int remembered, float scale, int smallest) => Math.Max(smallest, (int)MathF.Round(remembered * scale));

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side)
        && side is >= LaunchOptions.ShortestSide and <= LaunchOptions.LongestSide;
}
