namespace Plumfall.Engine;

/// <summary>An object tree to make copies of. In content: the path of its file, or the tree written in place.</summary>
public sealed class Template : IContentValue<Template>
{
    private readonly Lazy<ContentNode> _blueprint;

    // A copy begun on a thread for the next copy that is not made inside an interface, or none.
    private Task<SceneObject?>? _builtAhead;

    private Template(string name, string? path, Func<ContentNode> blueprint) => (Name, Path, _blueprint) = (name, path, new(blueprint));

    public string Name { get; }

    /// <summary>None for a template written in place.</summary>
    public string? Path { get; }

    /// <summary>The template in a content file, or none.</summary>
    public static Template? Find(string path) =>
        Content.HasFile(path + ".yaml")
            ? Content.Shared(path, key => new Template(System.IO.Path.GetFileName(key), key, () => Content.Blueprint(key)))
            : null;

    /// <summary>The template that project.yaml lists under a resource path, or none.</summary>
    public static Template? FindResource(string resourcePath) => Content.Project.Resources.GetValueOrDefault(resourcePath)?.As<Template>();

    public static Template Read(ContentNode node)
    {
        Template template = node.Map != null
            ? WrittenInPlace(node)
            : Find(node.Text) ?? throw node.Unknown("template", node.Text, Content.Library.ObjectFiles);
        ContentCheck.Notice(template, node);
        return template;
    }

    /// <summary>Makes a copy with its authored local pose, under a parent or in the active scene. Its hooks run inside the call.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Instantiate(parent, null, prepare: null);

    /// <summary>Makes a copy and gives its component of that type.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class =>
        Instantiate(parent).GetInChildren<T>(includeInactive: true)
        ?? throw new ContentException($"Template '{Name}' has no {typeof(T).Name}.");

    /// <summary>Makes a copy at a pose in the world, as a root of the given scene, with which it is then unloaded.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Scene scene) => Instantiate(null, scene, copy =>
    {
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
    });

    /// <summary>Makes a copy and lets the caller adjust it before any of its hooks run.</summary>
    public SceneObject Instantiate(SceneObject? parent, Scene? scene, Action<SceneObject>? prepare)
    {
        long start = FrameProfile.Begin();
        bool isUi = parent?.Transform is RectTransform;
        SceneObject copy = (isUi ? null : TakeBuiltAhead()) ?? Build(isUi);
        start = FrameProfile.Next("templates built", start);
        copy.Attach(parent, scene ?? Scenes.Active);
        prepare?.Invoke(copy);
        copy.RefreshActivity();
        FrameProfile.End("templates woken", start);
        return copy;
    }

    /// <summary>Makes a copy that is in no scene and runs no hook, for reading what the template holds or for waking later with <see cref="SceneObject.SetParent"/>.</summary>
    public SceneObject Build(bool isUi = false) => ObjectBuilder.Build(_blueprint.Value, Name, isUi);

    /// <summary>
    /// Begins a copy on a thread of its own, for the next copy that is not made inside an interface to take (one that is builds
    /// its own, as interface), so that a large one that the game makes at a busy moment, such as in its first frame, is built
    /// meanwhile. Building runs no hook, and the caches that it fills may be filled from any thread; a fault is left to the
    /// copy that follows, which builds again and reports it.
    /// </summary>
    public void BuildAhead() => _builtAhead ??= Task.Factory.StartNew(TryBuild, TaskCreationOptions.LongRunning);

    public override string ToString() => Path ?? Name;

    private SceneObject? TryBuild()
    {
        try
        {
            return Build();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private SceneObject? TakeBuiltAhead()
    {
        if (_builtAhead is not { } builtAhead)
        {
            return null;
        }

        _builtAhead = null;
        return builtAhead.GetAwaiter().GetResult();
    }

    private static Template WrittenInPlace(ContentNode node)
    {
        string name = node["extends"]?.OneOrMany is [{ } first, ..] ? System.IO.Path.GetFileName(first.Text) : "Object";
        return new Template(name, path: null, () => Content.Library.Blueprints.Resolve(node));
    }
}
