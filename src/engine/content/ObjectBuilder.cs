namespace Plumfall.Engine;

/// <summary>Builds the objects of a blueprint, outside any scene and without running a hook.</summary>
internal sealed class ObjectBuilder
{
    private static readonly string[] ObjectKeys = ["at", "turn", "scale", "rect", "active", "tag", "layer", "children"];

    private readonly List<(Component Component, ContentNode Fields)> _unfilled = [];

    public static SceneObject Build(ContentNode blueprint, string name, bool isUi) => Build(blueprint, name, isUi, later: null);

    /// <summary>Leaves the components that build parts ahead to the caller, when it gives a list for them.</summary>
    public static SceneObject Build(ContentNode blueprint, string name, bool isUi, List<IBuiltAhead>? later)
    {
        var builder = new ObjectBuilder();
        long start = FrameProfile.Begin();
        SceneObject root = builder.CreateTree(blueprint, name, parent: null, isUi);
        start = FrameProfile.Next("objects made (in building)", start);

        // Fields are filled last because they may refer to any object of the tree.
        foreach ((Component component, ContentNode fields) in builder._unfilled)
        {
            FieldFiller.Fill(component, fields, component.Owner);
        }

        start = FrameProfile.Next("fields filled (in building)", start);
        List<IBuiltAhead> makers = ContentCheck.IsRunning ? [] : [.. builder._unfilled.Select(entry => entry.Component).OfType<IBuiltAhead>()];
        if (later != null)
        {
            later.AddRange(makers);
        }
        else if (makers.Count > 0)
        {
            new PartQueue(makers).Build(int.MaxValue);
        }

        FrameProfile.End("parts built ahead (in building)", start);
        return root;
    }

    private static void SetProperty(SceneObject target, string key, ContentNode value)
    {
        switch (key)
        {
            case "at":
                target.Transform.LocalPosition = target.Transform is RectTransform
                    ? throw value.Error("place a UI object with 'rect: { at: [x, y] }'")
                    : value.As<Vector3>();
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
