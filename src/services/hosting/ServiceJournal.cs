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

    private sealed class Book() : EngineSystem(FramePhase.Storage)
    {
        private const int MostKept = 4000;

        private FileStream? _file;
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
            var line = new JObject { ["time"] = entry.Time, ["service"] = entry.Service, ["call"] = entry.Call, ["args"] = entry.Args };
            Append(line.ToString(Formatting.None));
            Recorded?.Invoke(entry);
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
                _file ??= Open();
                _file.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception exception) when (Files.IsFileProblem(exception))
            {
                _hasFailed = true;
                DebugLog.Error($"The service journal is not written: {exception.Message}");
            }
        }

        private static FileStream Open()
        {
            Directory.CreateDirectory(ServiceConfig.Folder);
            string path = Path.Combine(ServiceConfig.Folder, "journal.jsonl");
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
    }
}
