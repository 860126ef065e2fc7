using System.Diagnostics.CodeAnalysis;

namespace Plumfall.Engine;

/// <summary>A reference to a sprite. A plain <see cref="Sprite"/> converts to one.</summary>
public sealed class SpriteReference : AssetReference, IContentValue<SpriteReference>
{
    public SpriteReference(string? path) : base(path) { }

    // Its name would not do as its address: one file gives a sprite for each tone.
    private SpriteReference(Sprite sprite) : base(sprite, address: null) { }

    [return: NotNullIfNotNull(nameof(sprite))]
    public static implicit operator SpriteReference?(Sprite? sprite) => sprite == null ? null : new SpriteReference(sprite);

    public static new SpriteReference Read(ContentNode node) => Sprite.Read(node);
}
