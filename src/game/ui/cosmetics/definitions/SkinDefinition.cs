namespace Quenmoor.Cosmetics;

/// <summary>A look of the cat itself.</summary>
public sealed class SkinDefinition : CosmeticDefinition;
