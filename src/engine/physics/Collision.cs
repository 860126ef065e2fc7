namespace Plumfall.Engine;

internal enum ContactHook { Enter, Stay, Exit, Hit }

/// <summary>The start of a touch between solids: the other collider, the first point, and the normal that leads away from it.</summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal);
