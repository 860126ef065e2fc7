namespace Plumfall.Engine;

/// <summary>
/// Builds the objects of a blueprint, outside any scene and without running a hook: all at once, or a scene built ahead step by
/// step, its objects first, then their fields a component at a time, then the parts that its components make ahead.
/// </summary>
internal sealed class ObjectBuilder
{
    private static readonly string[] ObjectKeys = ["at", "turn", "scale", "rect", "active", "tag", "layer", "children"];

    /// <summary>
    /// The components whose fields any builder on this thread has filled: the measure of a step of work, also for parts. Only
    /// its differences count, so it need not start anew with a run.
    /// </summary>
    [ThreadStatic]
    private static long _filled;

    private readonly List<(Component Component, ContentNode Fields)> _unfilled = [];
    private int _nextToFill;
    private PartQueue? _parts;

    public SceneObject Root { get; private set; } = null!;

    public static SceneObject Build(ContentNode blueprint, string name, bool isUi)
    {
        ObjectBuilder builder = Start(blueprint, name, isUi);
        builder.Continue(int.MaxValue);
        return builder.Root;
    }

    /// <summary>Makes the objects; <see cref="Continue"/> does the rest.</summary>
    public static ObjectBuilder Start(ContentNode blueprint, string name, bool isUi)
    {
        long start = FrameProfile.Begin();
        var builder = new ObjectBuilder();
        builder.Root = builder.CreateTree(blueprint, name, parent: null, isUi);
        FrameProfile.End("objects made (in building)", start);
        return builder;
    }

    /// <summary>Goes on until so many more components have been filled, in this tree or its parts, and says whether work is left.</summary>
    public bool Continue(int components)
    {
        long until = components == int.MaxValue ? long.MaxValue : _filled + components;
        long start = FrameProfile.Begin();

        // Fields are filled after all objects are made because they may refer to any object of the tree.
        while (_nextToFill < _unfilled.Count && _filled < until)
        {
            (Component component, ContentNode fields) = _unfilled[_nextToFill++];
            FieldFiller.Fill(component, fields, component.Owner);
            _filled++;
        }

        start = FrameProfile.Next("fields filled (in building)", start);
        if (_nextToFill < _unfilled.Count)
        {
            return true;
        }

        _parts ??= new PartQueue(ContentCheck.IsRunning ? [] : _unfilled.Select(entry => entry.Component).OfType<IBuiltAhead>());
        bool isLeft = !_parts.IsEmpty;
        while (isLeft && _filled < until)
        {
            isLeft = _parts.Build(1);
        }

        FrameProfile.End("parts built ahead (in building)", start);
        return !_parts.IsEmpty;
    }

    private static void SetProperty(SceneObject target, string key, ContentNode value)
    {
        switch (key)
        {
            case "at":
                target.Transform.LocalPosition = target.Transform is RectTransform
                    ? throw value.Error("place a UI object with 'rect: { at: [x, y] }'")
                    : ReadPlace(value);
                break;
            case "turn":
                Vector3 axis = target.Transform is RectTransform ? Vector3.UnitZ : Vector3.UnitY;
                target.Transform.LocalAngles = value.List == null ? axis * value.Number : value.As<Vector3>();
                break;
            case "scale":
                target.Transform.LocalScale = value.List?.Count == 2 ? new Vector3(value.As<Vector2>(), 1) : value.As<Vector3>();
                break;
            case "rect":
                RectReader.Apply(value, target.RectTransform);
                break;
            case "active":
                target.IsActive = value.Flag;
                break;
            case "tag":
                target.Tag = ReadTag(value);
                break;
            case "layer":
                target.Layer = Layers.Read(value);
                break;
            case not "children":
                throw value.Unknown("object key", key, ObjectKeys);
        }
    }

    /// <summary>One number would stand for all three, which only makes sense as the origin.</summary>
    private static Vector3 ReadPlace(ContentNode node) =>
        node.List == null && node.Number != 0
            ? throw node.Error($"write a place as [x, y, z], not the one number {node.Text}")
            : node.As<Vector3>();

    private static string ReadTag(ContentNode node) =>
        Content.Project.Tags.Contains(node.Text) ? node.Text : throw node.Unknown("tag", node.Text, Content.Project.Tags);

    private SceneObject CreateTree(ContentNode node, string name, SceneObject? parent, bool isUi)
    {
        var created = new SceneObject(name, isUi || node.Entries.ContainsKey("rect")) { Layer = parent?.Layer ?? 0 };
        created.Attach(parent, scene: null);
        foreach ((string key, ContentNode value) in node.Entries)
        {
            if (char.IsUpper(key[0]))
            {
                Type type = Content.Library.Types.Find(key.Split('@')[0], typeof(Component), value);
                _unfilled.Add((created.AddDormant(type), value));
            }
            else if (!value.IsNull)
            {
                SetProperty(created, key, value);
            }
        }

        foreach ((string childName, ContentNode child) in node["children"]?.Entries ?? [])
        {
            CreateTree(child, childName, created, created.Transform is RectTransform);
        }

        return created;
    }
}
