namespace Quenmoor;

/// <summary>Marks a scene object as belonging to a bundle event; it has no behaviour.</summary>
public sealed class BundleEventDefinition : Component;
