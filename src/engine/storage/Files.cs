using System.Text;

namespace Plumfall.Engine;

/// <summary>File operations that never leave half a file behind.</summary>
public static class Files
{
    // A file that cannot be written is named once, not at every attempt, until a write to it succeeds again.
    private static readonly HashSet<string> Refused = [];

    /// <summary>Whether the exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileProblem(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static bool TryReplace(string path, string text) => TryReplace(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file in one step. A failure is logged and leaves the old file whole.</summary>
    public static bool TryReplace(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
            }

            File.Move(temporary, path, overwrite: true);
            DiskFlush.Queue(path);
            NoteRefusal(path, isRefused: false);
            return true;
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            if (NoteRefusal(path, isRefused: true))
            {
                DebugLog.Error($"Could not write {path}: {exception.Message}");
            }

            return false;
        }
    }

    /// <summary>Forgets the files that could not be written, for a new run.</summary>
    internal static void Reset()
    {
        lock (Refused)
        {
            Refused.Clear();
        }
    }

    /// <summary>Whether the file's state changes, from written to refused or back.</summary>
    private static bool NoteRefusal(string path, bool isRefused)
    {
        lock (Refused)
        {
            return isRefused ? Refused.Add(path) : Refused.Remove(path);
        }
    }

    /// <summary>Renames a damaged file, so that it is not overwritten and can be examined, and logs why.</summary>
    public static void SetAside(string path, string reason)
    {
        string kept = path + ".damaged";
        for (int number = 2; File.Exists(kept); number++)
        {
            kept = $"{path}.damaged{number}";
        }

        try
        {
            File.Move(path, kept);
            DebugLog.Error($"{Path.GetFileName(path)} is damaged ({reason}). It was kept as {Path.GetFileName(kept)}; defaults are used.");
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            DebugLog.Error($"{Path.GetFileName(path)} is damaged ({reason}) and could not be set aside: {exception.Message}");
        }
    }
}
