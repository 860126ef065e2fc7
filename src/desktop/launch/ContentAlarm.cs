namespace Plumfall.Desktop;

/// <summary>
/// Shows on the terminal each content mistake that the running game meets. One that keeps a scene from loading also ends
/// the run, since the player would be left with a loading screen for good.
/// </summary>
internal sealed class ContentAlarm
{
    private readonly HashSet<string> _shown = [];

    public ContentAlarm()
    {
        DebugLog.Written += Show;
        Scenes.FaultMet += EndRun;
    }

    public bool HasEndedRun { get; private set; }

    private void Show(LogEntry entry)
    {
        if (entry.Exception is ContentException && _shown.Add(entry.Message))
        {
            Console.Error.WriteLine(entry.Message);
        }
    }

    private void EndRun(string scene)
    {
        Console.Error.WriteLine($"Plumfall cannot go on without the scene '{scene}'. See game.log in {Application.DataFolder}.");
        HasEndedRun = true;
        Application.Quit();
    }
}
