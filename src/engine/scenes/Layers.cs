namespace Plumfall.Engine;

/// <summary>The project's names for the 32 layers.</summary>
public static class Layers
{
    /// <summary>The layer of that name, or -1.</summary>
    public static int IndexOf(string name) => Content.Project.Layers.GetValueOrDefault(name, -1);

    internal static int Read(ContentNode node) =>
        IndexOf(node.Text) is >= 0 and int layer ? layer : throw node.Unknown("layer", node.Text, Content.Project.Layers.Keys);
}

/// <summary>A set of layers. In content: a layer's name, a list of names, or "all".</summary>
public readonly record struct LayerMask(int Value) : IContentValue<LayerMask>
{
    public static LayerMask All => new(-1);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
        {
            bits |= Layers.IndexOf(name) is >= 0 and int layer ? 1 << layer : throw new ArgumentException($"No layer is named '{name}'.");
        }

        return bits;
    }

    public static LayerMask Read(ContentNode node) =>
        node.Is("all") ? All : node.OneOrMany.Aggregate(0, (bits, item) => bits | (1 << Layers.Read(item)));

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
