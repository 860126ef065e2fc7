using System.Diagnostics;
using System.Runtime.CompilerServices;
using Plumfall.Desktop;

namespace Plumfall.Playtest;

/// <summary>
/// One run of the real game on the virtual clock. It boots at the first step that needs the game and fails on any logged
/// exception. The game keeps static state, so a process has room for one session.
/// </summary>
public sealed partial class PlaySession(PlayOptions? options = null) : IDisposable
{
    public const double FrameSeconds = 1 / 60d;

    /// <summary>The longest that a step waits, in seconds of the run.</summary>
    public const double Patience = 40;

    /// <summary>The last errors shown beside the first, which is most often the cause of the rest.</summary>
    private const int LastErrorsShown = 4;

    private readonly List<LogEntry> _log = [];
    private readonly List<string> _allowedExceptions = [];
    private readonly List<Action> _preparations = [];
    private readonly Stopwatch _frameWatch = new();
    private LogEntry? _unexpected;
    private string? _temporaryFolder;
    private SingleInstance? _claim;
    private bool _hasFailed;

    public event Action? FrameEnded;

    public PlayOptions Options { get; private set; } = options ?? new PlayOptions();

    public string DataFolder =>
        Options.Launch.DataFolder ?? (_temporaryFolder ??= Directory.CreateTempSubdirectory("plumfall-play-").FullName);

    public GameWindow? Window { get; private set; }

    public bool HasBooted { get; private set; }

    /// <summary>What the game has logged, as far as its log level lets it through.</summary>
    public IReadOnlyList<LogEntry> Log => _log;

    /// <summary>Runs one frame; the bench puts its stopwatch around it.</summary>
    internal Action Tick { get; set; } = () => Runtime.Tick(FrameSeconds);

    private PlayOptions OptionsWithFolder => Options with { Launch = Options.Launch with { DataFolder = DataFolder } };

    /// <summary>Boots the game with options as on the command line, such as "--now 2026-10-25".</summary>
    public static PlaySession Start(string options = "")
    {
        var session = new PlaySession(PlayOptions.Parse(options));
        session.Boot();
        return session;
    }

    /// <summary>Loads the first scene, unless that has happened.</summary>
    public void Boot()
    {
        if (HasBooted)
        {
            return;
        }

        RuntimeOptions runtime = OptionsWithFolder.ToRuntimeOptions();
        _claim = SingleInstance.Claim(runtime.DataFolder) ?? throw new PlaytestException($"A running game is using {DataFolder}.");
        HasBooted = true;
        DebugLog.Written += Note;
        GameBoot.Start(runtime);
        if (Options.Scene != null && !Scenes.Exists(Options.Scene))
        {
            throw new PlaytestException($"There is no scene '{Options.Scene}'.");
        }

        PixelSize size = Options.Launch.Size ?? new PixelSize(Engine.Screen.Width, Engine.Screen.Height);
        Window = Options.HasWindow ? GameWindow.Open(Options.Launch with { Size = size }, waitsForDisplay: false) : null;
        _preparations.ForEach(prepare => prepare());
        Runtime.LoadFirstScene(Options.Scene);
        CheckLog();
    }

    public void Frames(int count = 1)
    {
        Boot();
        for (int i = 0; i < count; i++)
        {
            Tick();
            FrameEnded?.Invoke();
            if (Options.IsRealTime)
            {
                ShowFrame();
            }
            else if (Options.FilledWithin is { } frames)
            {
                DrawFilled(frames);
            }

            CheckLog();
        }
    }

    public void Wait(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; <paramref name="what"/> names it in the failure.</summary>
    public void Until(Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Boot();
        for (double end = Time.RealElapsed + seconds; !condition(); Frames())
        {
            if (Time.RealElapsed >= end)
            {
                throw Failure(FormattableString.Invariant($"Waited {seconds} s in vain for {what}."));
            }
        }
    }

    /// <summary>Plays the steps of a script; see docs/testing.md.</summary>
    public void Play(string script) => new PlayScript(script).Play(this);

    /// <summary>Lets logged exceptions that contain the text pass.</summary>
    public void AllowException(string text) => _allowedExceptions.Add(text);

    /// <summary>The exception to throw for an unmet expectation: it tells what is on the screen and what went wrong lately.</summary>
    public PlaytestException Failure(string message)
    {
        _hasFailed = true;
        string screen = HasBooted && Runtime.IsRunning ? new ScreenView().ToString() : "";
        return new PlaytestException(string.Join('\n', [message, screen, .. LoggedErrors()]).TrimEnd());
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            if (Directory.Exists(_temporaryFolder))
            {
                Directory.Delete(_temporaryFolder, recursive: true);
            }
        }
    }

    internal void AddOptions(PlayOptions more) =>
        Options = HasBooted ? throw new PlaytestException("Options must come before the game boots.") : Options.With(more);

    /// <summary>Closes the game and plays a script in a second process, on the same data folder and with the clock running on.</summary>
    internal void Restart(string script)
    {
        Boot();
        PlayOptions next = Options with { Launch = Options.Launch with { DataFolder = DataFolder, Now = Clock.UtcNow, Link = null } };
        Stop();
        string[] arguments = [typeof(PlaySession).Assembly.Location, RunVerb.Name, RunVerb.StandardInput, .. next.ToArguments()];
        using Process process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true })!;
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != ExitCodes.Success)
        {
            throw new PlaytestException("The run after the restart failed.");
        }
    }

    /// <summary>The first logged error and the last few, with a line for those left out between them.</summary>
    private IEnumerable<string> LoggedErrors()
    {
        string[] errors =
            [.. _log.Where(entry => entry.Kind == LogKind.Error).Select(entry => $"logged error: {entry.Message}").Distinct()];
        int left = errors.Length - 1 - LastErrorsShown;
        return left <= 0 ? errors : [errors[0], $"({left} more errors)", .. errors.TakeLast(LastErrorsShown)];
    }

    private void Stop()
    {
        if (_claim == null)
        {
            return;
        }

        Runtime.Stop();
        DebugLog.Written -= Note;
        Window?.Dispose();
        _claim.Dispose();
        (Window, _claim) = (null, null);
        if (!_hasFailed)
        {
            CheckLog();
        }
    }

    /// <summary>Acts now, or if the game has not booted, just before its first scene.</summary>
    private void Prepare(Action action)
    {
        if (HasBooted)
        {
            action();
        }
        else
        {
            _preparations.Add(action);
        }
    }

    private void ShowFrame()
    {
        Window?.Draw();
        if (_frameWatch.Elapsed.TotalSeconds < FrameSeconds)
        {
            // As the game does: a frame that has time left is shown at once, and one that has none by the next.
            Window?.ShowWaitingFrame();
            QuietCollection.CollectIfDue(TimeSpan.FromSeconds(FrameSeconds) - _frameWatch.Elapsed);
        }

        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, FrameSeconds - _frameWatch.Elapsed.TotalSeconds)));
        _frameWatch.Restart();
    }

    /// <summary>
    /// Draws a frame, as the window's game does when frames come back to back, and fails if the screen has lacked a picture for
    /// longer than it may, or has left a text that changed blank.
    /// </summary>
    private void DrawFilled(int frames)
    {
        Window!.Draw();
        if (Window.IncompleteFrames > frames)
        {
            throw Failure(FormattableString.Invariant($"The screen has gone {Window.IncompleteFrames} frames in a row without all of its pictures."));
        }

        if (Window.Blanks > 0)
        {
            throw Failure(FormattableString.Invariant($"{Window.Blanks} texts that changed were blank for a frame rather than showing what they replace."));
        }

        if (Window.Lapses > 0)
        {
            throw Failure(FormattableString.Invariant($"{Window.Lapses} pictures that a screen had shown were missing when it showed again."));
        }
    }

    private void Note(LogEntry entry)
    {
        _log.Add(entry);
        if (entry.Kind == LogKind.Exception && !_allowedExceptions.Exists(entry.Message.Contains))
        {
            _unexpected ??= entry;
        }
    }

    private void CheckLog()
    {
        if (_unexpected is { } entry)
        {
            _unexpected = null;
            throw Failure($"The game logged an exception{(entry.Context == null ? "" : $" in {entry.Context}")}: {entry.Message}");
        }
    }
}
