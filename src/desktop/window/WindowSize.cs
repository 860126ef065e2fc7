using System.Globalization;

namespace Plumfall.Desktop;

/// <summary>The size the window was closed at, kept in a small file of the data folder, for the next launch without --size.</summary>
public static class WindowSize
{
    public const string FileName = "window-size.txt";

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

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side)
        && side is >= LaunchOptions.ShortestSide and <= LaunchOptions.LongestSide;
}
