using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Plumfall.Services;

/// <summary>How the stand-ins behave: the shipped defaults, with services/config.json of the data folder laid over them.</summary>
public static class ServiceConfig
{
    private static readonly JsonMergeSettings Overlay = new()
    {
        MergeArrayHandling = MergeArrayHandling.Replace,
        MergeNullValueHandling = MergeNullValueHandling.Merge,
    };

    /// <summary>Raised after <see cref="Change"/> with what was changed, for stand-ins that act on a change at once.</summary>
    public static event Action<JObject>? Changed
    {
        add => Runtime.System<State>().Changed += value;
        remove => Runtime.System<State>().Changed -= value;
    }

    /// <summary>The stand-ins' folder in the data folder.</summary>
    public static string Folder => Path.Combine(Application.DataFolder, "services");

    public static JObject Section(string service) => Runtime.System<State>().Root[service] as JObject ?? [];

    /// <summary>Lays more settings over the present ones for the rest of the run.</summary>
    public static void Change(string json)
    {
        JObject change = Parse(json);
        State state = Runtime.System<State>();
        state.Root.Merge(change, Overlay);
        state.Changed?.Invoke(change);
    }

    /// <summary>Reads a JSON object from the stand-ins' folder. An absent file is empty; a faulty one is logged and empty.</summary>
    public static JObject ReadOverrides(string fileName)
    {
        string path = Path.Combine(Folder, fileName);
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
        }
        catch (Exception exception) when (exception is JsonException || Files.IsFileProblem(exception))
        {
            DebugLog.Error($"services/{fileName} is ignored: {exception.Message}");
            return [];
        }
    }

    /// <summary>Parses a JSON object and leaves texts that look like dates as they are.</summary>
    public static JObject Parse(string json) =>
        JObject.Load(new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None });

    /// <summary>A text as it stands, and any other value as compact JSON.</summary>
    public static string TextOf(JToken value) => value.Type == JTokenType.String ? (string)value! : value.ToString(Formatting.None);

    /// <summary>A JSON object of the content, such as a stand-in's defaults; one that is not is a content mistake.</summary>
    public static JObject ReadShipped(string path)
    {
        try
        {
            return Parse(Content.ReadText(path));
        }
        catch (JsonReaderException exception)
        {
            throw new ContentException($"content/{path}:{exception.LineNumber}: this is not a JSON object: {exception.Message}");
        }
    }

    private sealed class State : EngineSystem
    {
        public State() : base(FramePhase.Storage)
        {
            foreach (string path in Content.PathsIn("services/config", ".json"))
            {
                Root[Path.GetFileName(path)] = ReadShipped(path + ".json");
            }

            Root.Merge(ReadOverrides("config.json"), Overlay);
        }

        public JObject Root { get; } = [];

        public Action<JObject>? Changed { get; set; }
    }
}
