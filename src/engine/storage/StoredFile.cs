using System.Collections.Concurrent;
using System.Text;

namespace Plumfall.Engine;

/// <summary>What a player is told about the files that keep their progress.</summary>
public enum StoredFileNews
{
    /// <summary>A write was refused, and none was before it: the disk is full or the folder cannot be written to.</summary>
    NotKept,

    /// <summary>Every refused write has been made since.</summary>
    KeptAgain,

    /// <summary>A damaged file was replaced by its last good copy.</summary>
    FromCopy,

    /// <summary>A damaged file had no good copy, so its owner starts from the defaults.</summary>
    FromDefaults,
}

public readonly record struct StoredFileNotice(StoredFileNews News, string Path);

/// <summary>
/// A file that keeps what a player must not lose. A write reaches the disk whole and is read back; once it is on the disk, it
/// is written once more, off the game's thread, as the last good copy, NAME.backup. A damaged file is set aside as
/// NAME.damaged, never overwritten, and replaced by that copy, or by its owner's defaults where there is none. A refused write
/// is made again every few seconds.
/// </summary>
public static class StoredFile
{
    public const string CopySuffix = ".backup";
    public const string DamagedSuffix = ".damaged";

    private const double RetrySeconds = 2;

    private static readonly Lock Gate = new();

    // The writes made off the game's thread, one after another.
    private static Task _soon = Task.CompletedTask;

    /// <summary>Delivers this run's earlier notices on subscribing, and then each new one.</summary>
    public static event Action<StoredFileNotice> Noticed
    {
        add
        {
            Current.Noticed += value;
            Current.Notices.ForEach(value);
        }

        remove => Current.Noticed -= value;
    }

    private static State Current => Runtime.System<State>();

    /// <summary>Whether the last write to the file was refused and has not been made since.</summary>
    public static bool IsBehind(string path)
    {
        Current.NoteFinished();
        return Current.Pending.ContainsKey(path);
    }

    /// <summary>
    /// What the reader makes of the file; none when nothing is stored, or when it is damaged and has no good copy. The reader
    /// throws an <see cref="InvalidDataException"/> for bytes that it cannot take.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> read) where T : class
    {
        string copyPath = path + CopySuffix;
        Files.RemoveLeftovers(path, copyPath);
        if (!File.Exists(path))
        {
            return null;
        }

        bool hasCopy = File.Exists(copyPath);
        Attempt<T> main = TryRead(path, read, isEmptyDamaged: hasCopy);
        if (main.Damage == null)
        {
            return main.Value;
        }

        string damaged = $"{Path.GetFileName(path)} is damaged ({main.Damage}). It was {SetAside(path)}";
        Attempt<T> copy = hasCopy ? TryRead(copyPath, read, isEmptyDamaged: true) : default;
        if (copy.Value != null)
        {
            Tell(StoredFileNews.FromCopy, path, $"{damaged}; its last good copy is used.");

            // Only once the damaged file is out of the way: it must never be overwritten.
            if (!File.Exists(path))
            {
                WriteWhole(path, copy.Bytes);
            }

            return copy.Value;
        }

        string without = copy.Damage == null
            ? "there is no good copy"
            : $"its copy is damaged too ({copy.Damage}) and was {SetAside(copyPath)}";
        Tell(StoredFileNews.FromDefaults, path, $"{damaged}; {without}, so defaults are used.");
        return null;
    }

    public static bool Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Deletes the file and its copy, and what a refused or killed write of them left, once the copies still on their way to
    /// the disk have landed, so that none of them brings the file back; a write that waits for the disk is forgotten.
    /// </summary>
    public static void Delete(string path)
    {
        WaitForSoonWrites();
        DiskFlush.Drain();
        Current.Pending.Remove(path);
        Files.RemoveLeftovers(path, path + CopySuffix);
        foreach (string file in (string[])[path, path + CopySuffix])
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>Replaces the file and its copy. A refusal is logged, and the write is made again later.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        WaitForSoonWrites();
        if (!WriteWhole(path, bytes))
        {
            return false;
        }

        // The copy is written only once the file is whole on the disk, so that a kill, a refusal or a power cut leaves at least
        // one of the two good.
        byte[] copy = bytes.ToArray();
        DiskFlush.Then(() => Files.TryReplace(path + CopySuffix, copy));
        return true;
    }

    /// <summary>
    /// Replaces the file and its copy off the game's thread, with the bytes that <paramref name="make"/> gives there, after the
    /// writes of this kind before it: for a file that changes in many frames, each of which a busy disk held up for as long as it
    /// took. A refusal is noted in a later frame and the write made again, as with <see cref="Write(string, ReadOnlySpan{byte})"/>;
    /// a write or a deletion on the game's thread first waits for these.
    /// </summary>
    public static void WriteSoon(string path, Func<byte[]> make)
    {
        State state = Current;
        lock (Gate)
        {
            _soon = _soon.ContinueWith(_ => WriteOffThread(state, path, make), TaskScheduler.Default);
        }
    }

    /// <summary>Waits until the writes made off the game's thread are done, and notes how they went.</summary>
    internal static void WaitForSoonWrites()
    {
        Task soon;
        lock (Gate)
        {
            soon = _soon;
        }

        soon.Wait();
        Current.NoteFinished();
    }

    private static void WriteOffThread(State state, string path, Func<byte[]> make)
    {
        try
        {
            byte[] bytes = make();
            bool isWritten = Files.TryReplace(path, bytes);
            if (isWritten)
            {
                DiskFlush.Then(() => Files.TryReplace(path + CopySuffix, bytes));
            }

            state.Finished.Enqueue((path, isWritten ? null : bytes));
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    private static bool WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        bool isWritten = Files.TryReplace(path, bytes);
        Current.Note(path, isWritten ? null : bytes.ToArray());
        return isWritten;
    }

    private static Attempt<T> TryRead<T>(string path, Func<byte[], T?> read, bool isEmptyDamaged) where T : class
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return bytes.Length == 0 && isEmptyDamaged ? new(null, bytes, "it is empty") : new(read(bytes), bytes, null);
        }
        catch (Exception exception) when (exception is InvalidDataException || Files.IsFileProblem(exception))
        {
            return new(null, [], exception.Message);
        }
    }

    /// <summary>Renames a damaged file, so that it is not overwritten and can be examined; says how it went.</summary>
    private static string SetAside(string path)
    {
        string kept = path + DamagedSuffix;
        for (int number = 2; File.Exists(kept); number++)
        {
            kept = $"{path}{DamagedSuffix}{number}";
        }

        try
        {
            File.Move(path, kept);
            return $"kept as {Path.GetFileName(kept)}";
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            return $"left in its place, since it could not be set aside: {exception.Message}";
        }
    }

    private static void Tell(StoredFileNews news, string path, string line)
    {
        DebugLog.Alert(line);
        Current.Add(new StoredFileNotice(news, path));
    }

    private readonly record struct Attempt<T>(T? Value, byte[] Bytes, string? Damage);

    /// <summary>This run's notices and the writes that wait for the disk to take them.</summary>
    private sealed class State() : EngineSystem(FramePhase.Storage)
    {
        private double _nextRetry;

        public Dictionary<string, byte[]> Pending { get; } = [];

        /// <summary>The writes made off the game's thread, in their order, with the bytes of those that were refused.</summary>
        public ConcurrentQueue<(string Path, byte[]? Refused)> Finished { get; } = new();

        public List<StoredFileNotice> Notices { get; } = [];

        public Action<StoredFileNotice>? Noticed { get; set; }

        public void Add(StoredFileNotice notice)
        {
            Notices.Add(notice);
            Guarded.Run(Noticed, notice);
        }

        /// <summary>Keeps the bytes of a refused write, or forgets them once a write has been made.</summary>
        public void Note(string path, byte[]? refused)
        {
            if (refused != null)
            {
                StartWaiting(path, refused);
            }
            else if (Pending.Remove(path) && Pending.Count == 0)
            {
                Tell(StoredFileNews.KeptAgain, path, $"{Path.GetFileName(path)} could be written again, so progress is kept again.");
            }
        }

        public void NoteFinished()
        {
            while (Finished.TryDequeue(out (string Path, byte[]? Refused) write))
            {
                Note(write.Path, write.Refused);
            }
        }

        protected internal override void Update()
        {
            NoteFinished();
            if (Pending.Count == 0 || Time.RealElapsed < _nextRetry)
            {
                return;
            }

            _nextRetry = Time.RealElapsed + RetrySeconds;
            WriteAllPending();
        }

        protected internal override void Shutdown()
        {
            WriteAllPending();
            DiskFlush.Drain();
        }

        private void StartWaiting(string path, byte[] refused)
        {
            bool isFirst = Pending.Count == 0;
            Pending[path] = refused;
            if (isFirst)
            {
                _nextRetry = Time.RealElapsed + RetrySeconds;
                Add(new StoredFileNotice(StoredFileNews.NotKept, path));
            }
        }

        /// <summary>Once the writes on their way are done, so that none of those that they replace is made again.</summary>
        private void WriteAllPending()
        {
            WaitForSoonWrites();
            foreach ((string path, byte[] bytes) in Pending.ToArray())
            {
                Write(path, bytes);
            }
        }
    }
}
