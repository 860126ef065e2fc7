namespace Plumfall.Engine;

/// <summary>The pointer as a handler sees it. The engine reuses the one instance, so copy what must be kept.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that gets the drag events of this press.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Switched off in <see cref="IDragHandler.OnDragPossible"/>, the drag begins with the first movement.</summary>
    public bool UseDragThreshold { get; set; }
}
