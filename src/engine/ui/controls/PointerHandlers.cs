namespace Plumfall.Engine;

// An event goes to the enabled handlers of the nearest object that has any, from the topmost graphic under the pointer upwards.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on it, wherever that is, and when a drag of another object takes it over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and a release that are both on it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Tells tools whether a click would be heeded now. The handler gets its clicks either way.</summary>
    bool Interactable => true;

    /// <summary>Whether Escape taps it, where it is the way out of the topmost panel.</summary>
    bool IsCancel => false;

    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears every movement over it, pressed or not.</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>At the press, before it is known whether a drag follows.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
