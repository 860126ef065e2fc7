namespace Plumfall.Engine;

/// <summary>The string table: the files in texts/, with those in translations/LANGUAGE/ laid over them.</summary>
public static class Localization
{
    public static event Action? LanguageChanged
    {
        add => Runtime.System<State>().Changed += value;
        remove => Runtime.System<State>().Changed -= value;
    }

    /// <summary>A two-letter code; at first the device's.</summary>
    public static string Language
    {
        get => Runtime.System<State>().Language;
        set
        {
            State state = Runtime.System<State>();
            state.Language = value;
            state.Changed?.Invoke();
        }
    }

    internal static Dictionary<string, ContentNode> Texts => Table("texts");

    public static bool Has(string key) => Texts.ContainsKey(key);

    /// <summary>The text under a key. An unknown key is logged and comes back as it is.</summary>
    public static string Get(string key)
    {
        if ((Table($"translations/{Language}").GetValueOrDefault(key) ?? Texts.GetValueOrDefault(key)) is { } entry)
        {
            return entry.Text;
        }

        DebugLog.Error($"The string table has no text '{key}'.");
        return key;
    }

    private static Dictionary<string, ContentNode> Table(string folder) => Content.Shared(folder, ReadTable);

    private static Dictionary<string, ContentNode> ReadTable(string folder)
    {
        Dictionary<string, ContentNode> table = [];
        foreach ((string key, ContentNode text) in Content.PathsIn(folder).SelectMany(path => Content.Document(path).Entries))
        {
            if (!table.TryAdd(key, text))
            {
                throw text.Error($"the text '{key}' is already defined at {table[key]}");
            }
        }

        return table;
    }

    private sealed class State() : EngineSystem(FramePhase.Layout)
    {
        public string Language { get; set; } = Application.Language;

        public Action? Changed { get; set; }
    }
}
