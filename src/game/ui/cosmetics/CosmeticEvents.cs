namespace Quenmoor.Cosmetics;

/// <summary>What the cosmetics service announces.</summary>
public static class CosmeticEvents
{
    /// <summary>The argument is none when the service starts on a record that has no selection yet.</summary>
    public static Action<CosmeticDefinition?>? OnSelectionChanged;

    public static Action<CosmeticDefinition>? OnCosmeticUnlock;
}

/// <summary>For something that follows what the cat wears.</summary>
public interface ICosmeticEventListener
{
    void HandleSkinChanged(SkinDefinition skin) { }

    void HandleTrailChanged(TrailDefinition trail) { }
}
