using Plumfall.Services.Device;

namespace Quenmoor.Persistence;

/// <summary>Tells the player on screen when their progress cannot be kept, is kept again, or had to be mended at a start.</summary>
internal sealed class ProgressNotice
{
    // The files are read one after another as the game starts: what happens to them in that while is one notice.
    private const float GatherSeconds = 0.5f;

    private const string FilesVariable = "X";

    private static readonly Dictionary<StoredFileNews, (string Template, string Detail)> Notices = new()
    {
        [StoredFileNews.NotKept] = ("screens/progress/not-kept", "progress.notKeptDetail"),
        [StoredFileNews.KeptAgain] = ("screens/progress/kept-again", "progress.keptAgainDetail"),
        [StoredFileNews.FromCopy] = ("screens/progress/restored", "progress.restoredDetail"),
        [StoredFileNews.FromDefaults] = ("screens/progress/reset", "progress.resetDetail"),
    };

    private readonly List<StoredFileNotice> _gathered = [];

    [RunAtStart(StartMoment.BeforeFirstScene)]
    private static void Listen() => StoredFile.Noticed += new ProgressNotice().Gather;

    private void Gather(StoredFileNotice notice)
    {
        _gathered.Add(notice);
        if (_gathered.Count == 1)
        {
            DelayedCall.AfterRealTime(GatherSeconds, ShowGathered);
        }
    }

    private void ShowGathered()
    {
        foreach (IGrouping<StoredFileNews, StoredFileNotice> news in _gathered.GroupBy(notice => notice.News))
        {
            string files = string.Join(", ", news.Select(NamedFile).Distinct());
            (string template, string detail) = Notices[news.Key];
            // Toasts take turns, so a second notice waits until the first has gone.
            Toast.Show(template, new LocalizedString(detail).Set(FilesVariable, files).Text);
        }

        _gathered.Clear();
    }

    /// <summary>The file that the player's progress now comes from: for a restored one its copy, which the words name.</summary>
    private static string NamedFile(StoredFileNotice notice)
    {
        string name = Path.GetFileName(notice.Path);
        return notice.News == StoredFileNews.FromCopy ? name + StoredFile.CopySuffix : name;
    }
}
