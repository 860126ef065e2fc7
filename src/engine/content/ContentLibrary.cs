using System.Collections.Concurrent;

namespace Plumfall.Engine;

/// <summary>The index of a run's content files and the cache of what was made from them.</summary>
internal sealed class ContentLibrary
{
    private readonly ConcurrentDictionary<string, Lazy<ContentNode>> _documents = new();
    private readonly Dictionary<(Type, string), object> _shared = [];
    private readonly Lock _sharedGate = new();

    public ContentLibrary(RuntimeOptions options)
    {
        foreach (string folder in options.ContentFolders)
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                Files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = file;
            }
        }

        foreach (string path in PathsIn("scenes").Concat(PathsIn("levels")))
        {
            ScenePaths[Path.GetFileName(path)] = path;
        }

        Types = new TypeCatalog(options.Assemblies);
        Blueprints = new BlueprintResolver(this);
    }

    /// <summary>From content path to place on the disk.</summary>
    public SortedDictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> ScenePaths { get; } = [];

    public TypeCatalog Types { get; }

    public BlueprintResolver Blueprints { get; }

    public ProjectSettings Project => field ??= ReadProject();

    public IEnumerable<string> ObjectFiles => PathsIn("templates").Concat(PathsIn("screens")).Concat(PathsIn("models"));

    public IEnumerable<string> PathsIn(string folder, string extension = ".yaml") =>
        Files.Keys
            .Where(file => file.StartsWith(folder + "/", StringComparison.Ordinal) && file.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => file[..^extension.Length]);

    public string ReadText(string file)
    {
        try
        {
            return File.ReadAllText(Files.GetValueOrDefault(file) ?? throw new ContentException($"content/{file}: there is no such file"));
        }
        catch (Exception exception) when (Engine.Files.IsFileProblem(exception))
        {
            throw new ContentException($"content/{file}: {exception.Message}");
        }
    }

    public ContentNode Document(string path) =>
        _documents.GetOrAdd(path, key => new(() => new YamlReader($"content/{key}.yaml", ReadText($"{key}.yaml")).Read())).Value;

    /// <summary>
    /// Any thread may ask, as the window's icon and a scene built ahead do beside the main thread. Two that ask at once may both
    /// make the object, but both are given the one that was kept; none waits on another while it makes one.
    /// </summary>
    public T Shared<T>(string key, Func<string, T> create) where T : class
    {
        lock (_sharedGate)
        {
            if (_shared.TryGetValue((typeof(T), key), out object? known))
            {
                return (T)known;
            }
        }

        // A check beside the game keeps what it makes to itself, so that the game later makes and announces its own.
        if (ContentCheck.Made is { } ofCheck)
        {
            return (T)(ofCheck.GetValueOrDefault((typeof(T), key)) ?? (ofCheck[(typeof(T), key)] = create(key)));
        }

        T made = create(key);
        lock (_sharedGate)
        {
            return (T)(_shared.TryAdd((typeof(T), key), made) ? made : _shared[(typeof(T), key)]);
        }
    }

    public void Prewarm()
    {
        Attempt(PathsIn("definitions"), Document);
        Attempt(PathsIn("scenes"), Blueprints.Of);
        Attempt(PathsIn("animations").Concat(ObjectFiles), Document);
        Attempt(PathsIn("levels"), Document);
    }

    public void ResolveAll() => Attempt(PathsIn("levels").Concat(ObjectFiles), Blueprints.Of);

    private ProjectSettings ReadProject()
    {
        ContentNode document = Document("project");
        foreach (ContentNode scene in document["scenes"]?.Items ?? [])
        {
            if (!ScenePaths.ContainsKey(scene.Text))
            {
                throw scene.Unknown("scene", scene.Text, ScenePaths.Keys);
            }
        }

        return document.As<ProjectSettings>();
    }

    private static void Attempt(IEnumerable<string> paths, Func<string, ContentNode> load)
    {
        foreach (string path in paths)
        {
            try
            {
                load(path);
            }
            catch (ContentException)
            {
                // It is reported when the game asks for this file, or by the content check beside the game, before that.
            }
        }
    }
}
