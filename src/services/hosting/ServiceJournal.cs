using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Plumfall.Services;

/// <summary>One call to a stand-in; the time is in real seconds since the start.</summary>
public sealed record JournalEntry(double Time, string Service, string Call, JObject Args);

/// <summary>This run's calls to the stand-ins, in order, also written to services/journal.jsonl. Never record a key or a token.</summary>
public static class ServiceJournal
{
    /// <summary>Raised for each call as it is recorded.</summary>
    public static event Action<JournalEntry>? Recorded
    {
        add => Runtime.System<Book>().Recorded += value;
        remove => Runtime.System<Book>().Recorded -= value;
    }

    /// <summary>The latest calls; a very long run keeps its older ones in the file only.</summary>
    public static IReadOnlyList<JournalEntry> Entries => Runtime.System<Book>().Entries;

    public static List<JournalEntry> Calls(string service, string call) =>
        [.. Entries.Where(entry => entry.Service == service && entry.Call == call)];

    public static void Record(string service, string call, object? args = null)
    {
        JObject arguments = args == null ? [] : JObject.FromObject(args);
        Runtime.System<Book>().Add(new JournalEntry(Math.Round(Time.RealElapsed, 3), service, call, arguments));
    }

    /// <summary>
    /// The size past which the journal is moved to <see cref="EarlierSuffix"/>, in the place of an earlier one, and begun again:
    /// what a stand-in is handed (a link, a push, a shared text) comes from outside and must not fill the disk.
    /// </summary>
    public const long MostBytes = DebugLog.MostBytes;

    public const string EarlierSuffix = DebugLog.EarlierSuffix;

    /// <summary>The longest line written; a call whose arguments make it longer is written with their size in their place.</summary>
    public const int MostLineCharacters = LogLine.MostCharacters;

    private const string FileName = "journal.jsonl";

    private sealed class Book() : EngineSystem(FramePhase.Storage)
    {
        private const int MostKept = 4000;

        private FileStream? _file;
        private long _written;
        private bool _hasFailed;

        public List<JournalEntry> Entries { get; } = [];

        public Action<JournalEntry>? Recorded { get; set; }

        public void Add(JournalEntry entry)
        {
            if (Entries.Count == MostKept)
            {
                Entries.RemoveRange(0, MostKept / 2);
            }

            Entries.Add(entry);
            Append(Line(entry));
            Recorded?.Invoke(entry);
        }

        private static string Line(JournalEntry entry)
        {
            string line = Line(entry, entry.Args);
            if (line.Length <= MostLineCharacters)
            {
                return line;
            }

            var size = new JObject { ["notWritten"] = $"{line.Length} characters of arguments" };
            return Line(entry, size);
        }

        private static string Line(JournalEntry entry, JObject args)
        {
            var line = new JObject { ["time"] = entry.Time, ["service"] = entry.Service, ["call"] = entry.Call, ["args"] = args };
            return line.ToString(Formatting.None);
        }

        protected override void Shutdown() => _file?.Dispose();

        private void Append(string line)
        {
            if (_hasFailed)
            {
                return;
            }

            try
            {
                byte[] bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
                if (_file != null && _written > 0 && _written + bytes.Length > MostBytes)
                {
                    RollOver();
                }

                _file ??= Open(isFirst: true);
                _file.Write(bytes);
                _written += bytes.Length;
            }
            catch (Exception exception) when (Files.IsFileProblem(exception))
            {
                _hasFailed = true;
                DebugLog.Error($"The service journal is not written: {exception.Message}");
            }
        }

        /// <summary>Moves the full journal aside, in the place of the part moved before, and begins it again.</summary>
        private void RollOver()
        {
            _file!.Dispose();
            _file = null;
            File.Move(JournalPath(), JournalPath() + EarlierSuffix, overwrite: true);
            _file = Open(isFirst: false);
        }

        /// <summary>Begins the journal; at a run's first call, the part that an earlier run moved aside goes, being not this run's.</summary>
        private FileStream Open(bool isFirst)
        {
            Directory.CreateDirectory(ServiceConfig.Folder);
            if (isFirst)
            {
                File.Delete(JournalPath() + EarlierSuffix);
            }

            _written = 0;
            return new FileStream(JournalPath(), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }

        private static string JournalPath() => Path.Combine(ServiceConfig.Folder, FileName);
    }
}
