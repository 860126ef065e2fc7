namespace Plumfall.Desktop;

/// <summary>
/// Shows on the terminal each content mistake that the running game meets. One met while the game starts, a fault that the
/// game cannot go on from, and one that keeps a scene from loading also end the run, since the player would be left with a
/// loading screen for good.
/// </summary>
internal sealed class ContentAlarm
{
    // The log may be written from any thread.
    private readonly Lock _gate = new();
    private readonly HashSet<string> _shown = [];
    private bool _isStarting = true;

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

    /// <summary>The game has started once a scene is loaded on top of another: its first level, over the screens.</summary>
    private void NoteLoad(Scene scene, SceneLoadMode mode) => _isStarting &= mode != SceneLoadMode.Additive;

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
