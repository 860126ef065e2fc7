/*
 * Launches the game in a process of its own with an empty temporary data folder, then polls the
 * log in that folder for the line that ends the measurement. The time includes the start of the
 * dotnet host, and is exact only to about a poll's length.
 */
using System.Diagnostics;
using Plumfall.Desktop;

namespace Plumfall.Playtest;

/// <summary>Starts the real executable as a new player would, and times it until its log says that the first level is on screen.</summary>
internal static class StartTimer
{
    private const string Sign = "Scene 'Level_01' is on screen.";
    private const int PollMilliseconds = 5;

    public static double Measure(PlayOptions options)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("plumfall-bench-");
        var launch = new PlayOptions { Launch = options.Launch with { DataFolder = folder.FullName, IsVerbose = true } };
        var start = new ProcessStartInfo("dotnet", [typeof(GameBoot).Assembly.Location, .. launch.ToArguments()]);
        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(start)!;
        try
        {
            while (!Read(Path.Combine(folder.FullName, "game.log")).Contains(Sign, StringComparison.Ordinal))
            {
                // The wait is also the pause between two reads, and ends early if the game exits.
                if (game.WaitForExit(PollMilliseconds) || watch.Elapsed.TotalSeconds > PlaySession.Patience)
                {
                    throw new PlaytestException("The game did not show its first level.");
                }
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            // Waiting after the kill lets the process let go of its files before the folder is
            // deleted.
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private static string Read(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        // Sharing for writing too lets the log be read while the game still holds it open.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
