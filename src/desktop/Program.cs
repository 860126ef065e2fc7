/*
 * Parses the command line, claims the data folder and runs the game loop. Main hands the parsed
 * options to Run, which starts the engine, opens window and sound and enters Play if it gets the
 * claim; otherwise HandOver passes the link to the process that holds it and exits. What Run opens
 * is disposed of in reverse order, so the claim is released last.
 */
using System.CommandLine;
using Plumfall.Services;

namespace Plumfall.Desktop;

/// <summary>The game's entry point.</summary>
public static class Program
{
    [STAThread]
    private static int Main(string[] arguments)
    {
        ReflectedContracts.Install();
        Warmup.Run(GameBoot.WarmLibraries);
        var command = new RootCommand("Plumfall: steer a cat past guards and traps.");
        LaunchOptions.AddTo(command);
        command.SetAction(result => Run(LaunchOptions.From(result)));
        return CommandLine.Run(command, arguments);
    }

    private static int Run(LaunchOptions options)
    {
        RuntimeOptions runtime = options.ToRuntimeOptions();
        using var instance = SingleInstance.Claim(runtime.DataFolder);
        // Tested before the engine starts, so that a second process leaves without opening a
        // window of its own.
        if (instance == null)
        {
            return HandOver(runtime);
        }

        GameBoot.Start(runtime);
        PixelSize? remembered = WindowSize.Remembered(runtime.DataFolder);
        using var window = GameWindow.Open(options, remembered: remembered, whileOpening: Runtime.BuildFirstSceneAhead);
        using var sound = SoundDevice.TryOpen();
        // Links are posted to the main thread, where Receive can touch the window, and listening
        // starts only once there is a window to capture.
        instance.Listen(link => MainThread.Post(() => Receive(link, window)));
        try
        {
            return Play(window, sound);
        }
        finally
        {
            // Runs after a fault too, and before the window is disposed of. Without a size, the
            // remembered one stays as it was.
            if (window.Size is { } closedAt)
            {
                WindowSize.Remember(runtime.DataFolder, closedAt);
            }
        }
    }

    private static int Play(GameWindow window, SoundDevice? sound)
    {
        var alarm = new ContentAlarm();
        try
        {
            Runtime.LoadFirstScene();
            GameLoop.Run(window, sound, alarm.NoteShown);
        }
        finally
        {
            // Also after a fault in drawing, so that the game gets to save.
            Runtime.Stop();
        }

        return alarm.HasEndedRun ? ExitCodes.Failure : ExitCodes.Success;
    }

    private static int HandOver(RuntimeOptions runtime)
    {
        // A launch without a link sends an empty text, for which Receive only brings the window to
        // the front.
        if (SingleInstance.TryHandOver(runtime.DataFolder, runtime.LaunchUrl ?? ""))
        {
            Console.WriteLine($"Plumfall is already running{(runtime.LaunchUrl == null ? "" : "; it was given the link")}.");
            return ExitCodes.Success;
        }

        Console.Error.WriteLine($"Another Plumfall is using {runtime.DataFolder} and does not answer.");
        return ExitCodes.Failure;
    }

    private static void Receive(string link, GameWindow window)
    {
        window.BringToFront();
        if (link.Length > 0)
        {
            Application.OpenLink(link);
        }
    }
}
