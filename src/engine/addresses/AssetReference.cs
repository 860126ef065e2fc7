using System.Runtime.CompilerServices;

namespace Plumfall.Engine;

/// <summary>
/// Names something for <see cref="Addresses"/> to load: a template's path, a sprite's path or an asset's name.
/// It can also stand for a template or a sprite that is already in hand.
/// </summary>
public class AssetReference(string? address) : IContentValue<AssetReference>
{
    private static readonly ConditionalWeakTable<object, string> MadeUpAddresses = [];
    private static int _madeUpCount;

    private protected AssetReference(object inHand, string? address)
        : this(address ?? MadeUpAddresses.GetValue(inHand, _ => $"{inHand}#{Interlocked.Increment(ref _madeUpCount)}")) => InHand = inHand;

    /// <summary>The address, which is equal for references to the same thing.</summary>
    public string? AssetGuid => address;

    /// <summary>Whether it names anything at all; only a load tells whether that exists.</summary>
    public bool IsRuntimeKeyValid => !string.IsNullOrWhiteSpace(address);

    internal object? InHand { get; }

    public static AssetReference Read(ContentNode node) =>
        node.Scalar != null && (Assets.Exists(node.Text) || Content.HasFile($"sprites/{node.Text}.svg"))
            ? new AssetReference(node.Text)
            : TemplateReference.Read(node);

    public override string ToString() => address ?? "";
}

/// <summary>A reference to a data asset, which stays unloaded until it is asked for. In content: the asset's name.</summary>
public sealed class AssetReference<T>(string? name) : AssetReference(name), IContentValue<AssetReference<T>> where T : Asset
{
    static AssetReference<T> IContentValue<AssetReference<T>>.Read(ContentNode node)
    {
        Assets.Describe(node, typeof(T));
        return new AssetReference<T>(node.Text);
    }
}
