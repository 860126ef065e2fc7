namespace Plumfall.Engine;

/// <summary>
/// A portrait of a model, which the host renders once: <c>{ model: models/cat, turn: 25, pitch: 15, zoom: 1 }</c>.
/// The model is seen from its front (+z) and fitted into a square.
/// </summary>
public sealed class ModelSprite(Template model, float turn = ModelSprite.UsualTurn, float pitch = ModelSprite.UsualPitch, float zoom = 1)
    : Sprite
{
    private const float UsualTurn = 25;
    private const float UsualPitch = 15;
    private const float Side = 128;
    private const float Margin = 1.04f;

    // More than any model measures, for the first look at it.
    private const float Reach = 100;

    private SceneObject? _builtAhead;

    public override string Name => model.Name;

    public override Vector2 Size => new(Side);

    /// <summary>
    /// Makes the copy of the model that the next portrait draws, for a screen that is built ahead: building it took the frame that
    /// drew an offer's first portrait some 3 ms.
    /// </summary>
    public void BuildAhead() => _builtAhead ??= model.Build();

    /// <summary>Whether a copy of the model waits for the next portrait.</summary>
    public bool IsBuiltAhead => _builtAhead != null;

    /// <summary>Fills the list with a fresh copy of the model, framed for a picture so many pixels high.</summary>
    public void Collect(DrawList list, float pixelHeight)
    {
        SceneObject copy = _builtAhead ?? model.Build();
        _builtAhead = null;
        copy.IsActive = true;
        Quaternion rotation = Rotations.FromAngles(pitch, 180 + turn, 0);
        var wide = new ViewVolume(Vector3.Zero, rotation, new Vector2(Reach), IsOrthographic: true, -Reach, Reach);
        list.Collect(copy, wide, pixelHeight * Reach);
        (Vector3 min, Vector3 max) = Measure(list);
        Vector3 half = (max - min) / 2;
        var halfSize = new Vector2(MathF.Max(half.X, half.Y) * Margin / zoom);
        list.Collect(copy, wide with { Position = wide.ToWorld(min + half), HalfSize = halfSize }, pixelHeight);
    }

    internal static ModelSprite ReadModel(ContentNode node)
    {
        node.AllowOnly("model", "turn", "pitch", "zoom");
        ContentNode model = node.Require("model");
        var sprite = new ModelSprite(
            Template.Read(model), node["turn"]?.Number ?? UsualTurn, node["pitch"]?.Number ?? UsualPitch, node["zoom"]?.Number ?? 1);

        // Equal portraits are one sprite, so that the host renders them once.
        return model.Scalar == null
            ? sprite
            : Content.Shared(string.Join(' ', node.Entries.Select(entry => entry.Key + entry.Value.Text)), _ => sprite);
    }

    private static (Vector3 Min, Vector3 Max) Measure(DrawList list)
    {
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (DrawRun call in list.Calls)
        {
            foreach (DrawInstance instance in list.Instances.Slice(call.Start, call.Count))
            {
                foreach (MeshVertex vertex in call.Mesh.Vertices)
                {
                    Vector3 point = list.View.ToView(instance.Place(vertex));
                    (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
                }
            }
        }

        return list.Calls.IsEmpty ? (-Vector3.One, Vector3.One) : (min, max);
    }
}
