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

    // The same once the loading screen is on screen and while the start-up scenes hold the player, whose frames have little to
    // draw: the services' chains of answers before each start-up gate opens took a frame for each answer that came after the
    // deadline, and the loading screen's first frames are long, so that each gate opened a frame or two later than its last
    // answer could have come. With 100 ms rather than 40, a start reached level 1 some 80 ms sooner (medians of ten starts
    // each, taken in turn); with 160, no sooner again.
    private static readonly TimeSpan StartingAnswerDeadline = TimeSpan.FromMilliseconds(100);

    private static bool _isStarting;

    // Until then, the first frame is shown as soon as it is drawn, so that no answer holds the loading screen back.
    private static bool _isFirstFrameShown;

    public static void Run(GameWindow window, SoundDevice? sound, Action<Scene>? shown = null)
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        _isStarting = true;
        _isFirstFrameShown = false;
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
            _isFirstFrameShown = true;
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
    /// which draws meanwhile. The first is shown at once whatever it took: the next one's answers could hold it back.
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
        else if (!_isFirstFrameShown)
        {
            window.ShowWaitingFrame();
        }
    }

    private static bool HasTimeForAnswers() =>
        Stopwatch.GetElapsedTime(Runtime.FrameStarted) < (_isStarting && _isFirstFrameShown ? StartingAnswerDeadline : AnswerDeadline);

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
