namespace Plumfall.Engine;

/// <summary>Clips the drawing and the hit test of everything below it to its rectangle.</summary>
public sealed class RectMask : Component;
