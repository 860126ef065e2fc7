namespace Plumfall.Engine;

/// <summary>The assets of the content, by name. Each is loaded once, when it is first asked for.</summary>
public static class Assets
{
    private static AssetStore Store => ContentCheck.Assets ?? Runtime.System<AssetStore>();

    public static bool Exists(string name) => Store.Entries.ContainsKey(name);

    /// <summary>The asset of that name, or none. An asset that code loads by a resource path has that path as its name.</summary>
    public static T? Find<T>(string name) where T : class => Exists(name) ? Store.Load(name) as T : null;

    /// <summary>Every asset of a type, in the order of the files.</summary>
    public static List<T> All<T>() where T : class => [.. Store.LoadAll(typeof(T), _ => true).Cast<T>()];

    /// <summary>The asset that a content value names; anything else there is a content mistake.</summary>
    public static T Get<T>(ContentNode name) where T : class => (T)Get(typeof(T), name);

    /// <summary>An asset's fields as written, without loading it.</summary>
    public static ContentNode Describe(ContentNode name, Type expected) => Store.Describe(name, expected);

    /// <summary>Where an asset is written: at the line of one of its keys, or else of its name; none outside the content.</summary>
    public static ContentNode? PlaceOf(string name, string? key = null) =>
        Store.Entries.GetValueOrDefault(name) is { } entry ? (key == null ? null : entry[key]) ?? entry : null;

    internal static object Get(Type type, ContentNode name)
    {
        Describe(name, type);
        return Store.Load(name.Text);
    }

    /// <summary>The assets of a type in one file, or in and below one folder.</summary>
    internal static IEnumerable<Asset> AllIn(ContentNode place, Type type)
    {
        string file = $"content/{place.Text}.yaml";
        string folder = $"content/{place.Text}/";
        bool Matches(ContentNode entry) => entry.File == file || entry.File.StartsWith(folder, StringComparison.Ordinal);
        if (!Store.Entries.Values.Any(Matches))
        {
            throw place.Error($"there are no assets in '{place.Text}'");
        }

        return Store.LoadAll(type, Matches);
    }
}
