/*
 * Finds assets by name, builds them on first use and keeps them for later loads. The index is read
 * once, when Entries is first needed. Loading merges an entry with those it extends, creates the
 * class it names, fills the fields and then finishes the asset, all under one lock. Describe stops
 * after the merge and the type check and builds nothing. Shutdown destroys the assets that were
 * enabled.
 */
namespace Plumfall.Engine;

/// <summary>Indexes the files below definitions/ and builds their assets.</summary>
internal sealed class AssetStore() : EngineSystem(FramePhase.Destruction)
{
    private const int LongestChain = 16;

    private readonly Dictionary<string, Asset> _loaded = [];

    // A scene may be built on another thread while the main thread loads assets of its own.
    private readonly Lock _gate = new();

    public OrderedDictionary<string, ContentNode> Entries => field ??= Index();

    public List<Asset> Enabled { get; } = [];

    public Asset Load(string name)
    {
        // The thread that holds this lock may enter it again, so filling one asset can load
        // another.
        lock (_gate)
        {
            return LoadUnderGate(name);
        }
    }

    public List<Asset> LoadAll(Type type, Func<ContentNode, bool> filter)
    {
        // The class may come from a parent, so the type is judged on the merged fields. Entries
        // that do not fit are not built.
        bool IsWanted(ContentNode entry) => filter(entry) && TypeOf(Resolve(entry)).IsAssignableTo(type);
        lock (_gate)
        {
            return [.. Entries.Where(entry => IsWanted(entry.Value)).Select(entry => LoadUnderGate(entry.Key))];
        }
    }

    public ContentNode Describe(ContentNode name, Type expected)
    {
        ContentNode fields = Resolve(EntryOf(name));
        Type type = TypeOf(fields);
        return type.IsAssignableTo(expected) ? fields : throw name.Error($"'{name.Text}' is a {type.Name}, not a {expected.Name}");
    }

    /// <summary>
    /// The loop runs over a copy, since an asset's OnDestroying could load another and so change
    /// the list under it.
    /// </summary>
    protected internal override void Shutdown() => Enabled.ToList().ForEach(asset => asset.Destroy());

    private Asset LoadUnderGate(string name)
    {
        if (_loaded.TryGetValue(name, out Asset? asset))
        {
            return asset;
        }

        ContentNode fields = Resolve(Entries[name]);

        // Registered before it is filled, so that assets may refer to each other.
        asset = _loaded[name] = (Asset)Activator.CreateInstance(TypeOf(fields), nonPublic: true)!;
        asset.Name = name;
        try
        {
            FieldFiller.Fill(asset, fields, scope: null);
        }
        catch (ContentException)
        {
            // Without this, the next load of the name would return the half-filled asset instead
            // of reporting the error again.
            _loaded.Remove(name);
            throw;
        }

        // If two assets refer to each other, the one reached second finishes first, and its
        // OnEnabled may see the other only partly filled.
        asset.FinishLoading();
        return asset;
    }

    private static Type TypeOf(ContentNode fields)
    {
        ContentNode name = fields.Require(FieldFiller.ClassKey);
        return Content.Library.Types.Find(name.Text, typeof(Asset), name);
    }

    private static OrderedDictionary<string, ContentNode> Index()
    {
        OrderedDictionary<string, ContentNode> entries = [];
        foreach ((string name, ContentNode entry) in Content.PathsIn("definitions").SelectMany(path => Content.Document(path).Entries))
        {
            // Names are shared by all definition files, so a duplicate is an error even across
            // files.
            if (!entries.TryAdd(name, entry))
            {
                throw entry.Error($"an asset named '{name}' is already defined at {entries[name]}");
            }
        }

        return entries;
    }

    private ContentNode EntryOf(ContentNode name) =>
        Entries.GetValueOrDefault(name.Text) ?? throw name.Unknown("asset", name.Text, Entries.Keys);

    private ContentNode Resolve(ContentNode entry, int depth = 0)
    {
        if (entry["extends"] is not { } parent)
        {
            return entry;
        }

        // A circle would recurse without end, so the depth is limited. Sixteen links are allowed,
        // and a longer chain fails here even without a circle.
        if (depth >= LongestChain)
        {
            throw parent.Error($"'{parent.Text}' extends itself");
        }

        ContentNode inherited = Resolve(EntryOf(parent), depth + 1);
        OrderedDictionary<string, ContentNode> fields = new(BlueprintResolver.Merge(inherited, entry).Entries);
        // The parent is already merged in. Without the key, the result counts as resolved and is
        // returned unchanged if it is passed in again.
        fields.Remove("extends");
        return entry.With(fields);
    }
}
