namespace Quenmoor.Cosmetics;

/// <summary>Marks the root of a cosmetic's look.</summary>
public sealed class CosmeticObject : Component;
