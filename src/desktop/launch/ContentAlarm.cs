namespace Plumfall.Desktop;

/// <summary>
/// Shows on the terminal each content mistake that the running game meets. One met while the game starts, a fault that the
/// game cannot go on from, and one that keeps a scene from loading also end the run, since the player would be left with a
/// loading screen for good. Once the first level is on screen, the rest of the content is checked beside it, and a mistake
/// found there ends the run too, rather than waiting for the level or screen that would meet it.
/// </summary>
internal sealed class ContentAlarm
{
    // The log may be written from any thread, and the check beside the game ends on a thread pool thread: every field below is
    // read and written under this lock.
    private readonly Lock _gate = new();
    private readonly HashSet<string> _shown = [];
    private bool _isStarting = true;
    private Task? _check;

    public ContentAlarm()
    {
        DebugLog.Written += Show;
        Application.FaultMet += EndRun;
        Scenes.FaultMet += EndRunWithout;
        Scenes.SceneLoaded += NoteLoad;
    }

    public bool HasEndedRun { get; private set; }

    private void Show(LogEntry entry)
    {
        if (entry.Exception is not ContentException)
        {
            return;
        }

        lock (_gate)
        {
            Tell(entry.Message);
            if (_isStarting)
            {
                End("Plumfall cannot start with this mistake.");
            }
        }
    }

    /// <summary>For the host, once a frame shows a scene: the first level's first frame sets off the check of the rest.</summary>
    public void NoteShown(Scene scene)
    {
        lock (_gate)
        {
            if (_isStarting || _check != null)
            {
                return;
            }

            _check = ContentCheck.RunBeside().ContinueWith(Report, TaskScheduler.Default);
        }
    }

    /// <summary>The game has started once a scene is loaded on top of another: its first level, over the screens.</summary>
    private void NoteLoad(Scene scene, SceneLoadMode mode)
    {
        lock (_gate)
        {
            _isStarting &= mode != SceneLoadMode.Additive;
        }
    }

    private void Report(Task<IReadOnlyCollection<string>> check)
    {
        if (check.Exception is { } fault)
        {
            DebugLog.Exception(fault.GetBaseException());
            return;
        }

        foreach (string problem in check.Result)
        {
            DebugLog.Error(problem);
        }

        lock (_gate)
        {
            foreach (string problem in check.Result)
            {
                Tell(problem);
            }

            if (check.Result.Count > 0)
            {
                End(check.Result.Count == 1 ? "Plumfall cannot start with this mistake." : "Plumfall cannot start with these mistakes.");
            }
        }
    }

    private void EndRun(string problem)
    {
        lock (_gate)
        {
            Tell(problem);
            End(_isStarting ? "Plumfall cannot start." : "Plumfall cannot go on.");
        }
    }

    private void EndRunWithout(string scene)
    {
        lock (_gate)
        {
            End($"Plumfall cannot go on without the scene '{scene}'.");
        }
    }

    private void Tell(string problem)
    {
        if (_shown.Add(problem))
        {
            Console.Error.WriteLine(problem);
        }
    }

    private void End(string sentence)
    {
        if (HasEndedRun)
        {
            return;
        }

        Console.Error.WriteLine($"{sentence} See game.log in {Application.DataFolder}.");
        HasEndedRun = true;
        Application.Quit();
    }
}
