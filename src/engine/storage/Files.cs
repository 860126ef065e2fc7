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

    /// <summary>
    /// Replaces the file in one step, with bytes that were read back whole from the disk first. A failure is logged and leaves
    /// the old file whole.
    /// </summary>
    public static bool TryReplace(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.ReadWrite, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                ReadBack(stream, bytes);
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
                DebugLog.Alert($"Could not write {path}: {exception.Message}");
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

    /// <summary>A disk that takes the bytes and gives back others is as bad as one that refuses them.</summary>
    private static void ReadBack(FileStream stream, ReadOnlySpan<byte> written)
    {
        var read = new byte[written.Length];
        stream.Position = 0;
        stream.ReadExactly(read);
        if (stream.Length != written.Length || !written.SequenceEqual(read))
        {
            throw new IOException("the disk gave back other bytes than were written");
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
}
