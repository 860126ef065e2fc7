using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plumfall.Desktop;

/// <summary>Plays the game in real time until the window is closed or the game quits.</summary>
internal static class GameLoop
{
    private const int MinimisedFrameRate = 10;

    // Where the display paces the frames, sleeping a whole period as well would miss every other refresh.
    private const double DisplayLead = 0.002;

    // Into the frame, after which no answer of a service is begun: drawing and painting need the rest.
    private static readonly TimeSpan AnswerDeadline = TimeSpan.FromMilliseconds(8);

    // The same while the start-up scenes hold the player, whose frames have little to draw: the services' chains of answers
    // before each start-up gate opens took a frame for each answer that came after 8 ms, and the frames of the loading screen's
    // first seconds are long, so that the start waited 45 to 100 ms more for them (medians of ten starts each).
    private static readonly TimeSpan StartingAnswerDeadline = TimeSpan.FromMilliseconds(40);

    private static bool _isStarting;

    public static void Run(GameWindow window, SoundDevice? sound, Action<Scene>? shown = null)
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        _isStarting = true;
        Scenes.SceneLoaded += NoteLoad;
        try
        {
            Loop(window, sound, shown);
        }
        finally
        {
            Scenes.SceneLoaded -= NoteLoad;
        }
    }

    private static void Loop(GameWindow window, SoundDevice? sound, Action<Scene>? shown)
    {
        Runtime.AnswerTime = HasTimeForAnswers;
        long previous = Stopwatch.GetTimestamp();
        Scene? lastShown = null;

        // The log tells when each scene was first seen, which is how the time to start is measured.
        window.FrameShown = scene =>
        {
            if (scene != null && scene != lastShown)
            {
                DebugLog.Info($"Scene '{scene.Name}' is on screen.");
                lastShown = scene;
                shown?.Invoke(scene);
            }
        };
        while (!window.IsCloseRequested && !Application.IsQuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            window.PumpInput();

            // A minimised game stands still, as one in a phone's background does; its next frame learns how long it was away.
            if (window.IsMinimised)
            {
                MainThread.RunPosted();
            }
            else
            {
                Runtime.Tick(Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
                previous = start;
                Draw(window, start);
            }

            sound?.Update(isSuspended: window.IsMinimised);
            double rest = FramePeriod(window) - Stopwatch.GetElapsedTime(start).TotalSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(rest, 0)));
        }
    }

    /// <summary>
    /// Draws a frame, and shows it at once if the frame has time left for the wait; a frame that has none is shown by the next,
    /// which draws meanwhile.
    /// </summary>
    private static void Draw(GameWindow window, long frameStart)
    {
        window.Draw();
        TimeSpan period = TimeSpan.FromSeconds(FramePeriod(window));
        if (period > Stopwatch.GetElapsedTime(frameStart))
        {
            window.ShowWaitingFrame();
            QuietCollection.CollectIfDue(period - Stopwatch.GetElapsedTime(frameStart));
        }
    }

    private static bool HasTimeForAnswers() =>
        Stopwatch.GetElapsedTime(Runtime.FrameStarted) < (_isStarting ? StartingAnswerDeadline : AnswerDeadline);

    /// <summary>The game has started once a scene is loaded on top of another: its first level, over the screens.</summary>
    private static void NoteLoad(Scene scene, SceneLoadMode mode) => _isStarting &= mode != SceneLoadMode.Additive;

    /// <summary>Ctrl+C and a shutdown close the game as its window's button does; a second signal ends it at once.</summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }

    private static double FramePeriod(GameWindow window)
    {
        if (window.IsMinimised)
        {
            return 1d / MinimisedFrameRate;
        }

        bool followsDisplay = Screen.VSyncCount > 0 || Screen.TargetFrameRate <= 0;
        double period = 1d / (followsDisplay ? window.RefreshRate : Math.Min(Screen.TargetFrameRate, window.RefreshRate));
        return window.HasGraphicsCard ? period - DisplayLead : period;
    }
}
