namespace Quenmoor.Cosmetics;

/// <summary>A part of a look that only its thumbnail shows: a portrait runs no hooks, so there it stays.</summary>
public sealed class ThumbnailOnly : Component
{
    protected override void OnCreated() => Owner.SetActive(false);
}
