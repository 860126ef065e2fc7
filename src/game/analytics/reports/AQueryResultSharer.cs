/*
 * Writes a report to a file and hands that file on, turning an exception on the way into a logged
 * error and false. Save writes the file and passes its path to Open, which a subclass supplies
 * along with Share; both run inside Attempt.
 */
using Plumfall.Services;
using Plumfall.Services.Device;

namespace Korvel.Tracking;

/// <summary>What the sharers have in common: the file, and how its fate is logged.</summary>
public abstract class AQueryResultSharer : IQueryResultSharer
{
    protected static IDevice Device => OutsideServices.Get<IDevice>();

    /// <summary>
    /// Replaces a file that already has this name. Exceptions pass to the caller, so call it inside
    /// Attempt where false is wanted.
    /// </summary>
    public static string WriteToDisk(string fileName, string content)
    {
        string path = TrackingFiles.PathOf(fileName);
        File.WriteAllText(path, content);
        return path;
    }

    public bool Save(string fileName, string content, string mimeType) => Attempt("save", () =>
    {
        string path = WriteToDisk(fileName, content);
        Open(path, mimeType);
        DebugLog.Info($"[QueryResultSharer] Saved report to: {path}");
    });

    public abstract bool Share(string fileName, string content, string mimeType);

    /// <summary>
    /// True means only that the action ended without throwing. The verb completes the logged
    /// sentence, as in "Failed to save report".
    /// </summary>
    protected static bool Attempt(string verb, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            DebugLog.Error($"[QueryResultSharer] Failed to {verb} report: {exception.Message}");
            return false;
        }
    }

    protected abstract void Open(string filePath, string mimeType);
}
