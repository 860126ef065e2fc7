using System.Text;

namespace Plumfall.Engine;

/// <summary>File operations that never leave half a file behind.</summary>
public static class Files
{
    /// <summary>What a file is written as before it takes the place of the old one.</summary>
    public const string TemporarySuffix = ".tmp";

    // A file that cannot be written is named once, not at every attempt, until a write to it succeeds again.
    private static readonly HashSet<string> Refused = [];

    // The temporary files being written now, which a clean-up must leave alone.
    private static readonly HashSet<string> Writing = [];

    /// <summary>Whether the exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileProblem(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static bool TryReplace(string path, string text) => TryReplace(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces the file in one step, with bytes that were read back whole from the disk first. A failure is logged and leaves
    /// the old file whole.
    /// </summary>
    public static bool TryReplace(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + TemporarySuffix;
        lock (Writing)
        {
            Writing.Add(temporary);
        }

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

            // A refused write leaves no part of itself behind, which later refusals would only add to.
            TryDelete(temporary);
            return false;
        }
        finally
        {
            lock (Writing)
            {
                Writing.Remove(temporary);
            }
        }
    }

    /// <summary>
    /// Deletes the temporary files that a write of the file or of its copy left when it was refused or the game was killed in
    /// it, unless one is being written now.
    /// </summary>
    public static void RemoveLeftovers(string path, string copyPath)
    {
        lock (Writing)
        {
            foreach (string temporary in (string[])[path + TemporarySuffix, copyPath + TemporarySuffix])
            {
                if (!Writing.Contains(temporary))
                {
                    TryDelete(temporary);
                }
            }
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

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            // Something that is not a file stands in its place, or the folder refuses this too; the next write tries again.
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
