/*
 * Compares each frame's pointer with the last one and sends the difference on as move, press,
 * release, drag and scroll events. Dispatch finds the topmost object once, and Nearest searches
 * from there for a handler of each kind. A press fixes who gets the later up, click and drag
 * events, and these fields last until the release or until a drag takes over. Movement is handled
 * before the release, so a last jump can still turn a click into a drag.
 */
namespace Plumfall.Engine;

/// <summary>Turns each frame's pointer state into events for the UI objects under it.</summary>
internal sealed class PointerDispatcher
{
    private const float DragThreshold = 10;

    private readonly PointerEvent _pointer = new();
    private SceneObject? _pressed;
    private SceneObject? _clickable;

    public void Dispatch(InputSystem input)
    {
        // Must come before the position is overwritten, which until here is the previous frame's.
        // A press counts as no movement, as a finger may land far from where the last one left.
        _pointer.Delta = input.WentDown ? Vector2.Zero : input.Position - _pointer.Position;
        (_pointer.Position, _pointer.ScrollDelta) = (input.Position, input.Scroll);
        bool hasMoved = _pointer.Delta != Vector2.Zero;
        if (!hasMoved && !input.WentDown && !input.WentUp && input.Scroll == 0)
        {
            return;
        }

        _pointer.Target = UiHitTest.TopmostAt(input.Position);
        if (hasMoved)
        {
            Move();
        }

        if (input.WentDown)
        {
            Press(input);
        }
        else if (input.WentUp)
        {
            Release();
        }

        if (input.Scroll != 0)
        {
            Send<IScrollHandler>(Nearest<IScrollHandler>(), static (handler, pointer) => handler.OnScroll(pointer));
        }
    }

    private void Press(InputSystem input)
    {
        // Without a handler for the press itself, one that only hears the release is still
        // remembered.
        _pressed = Nearest<IPointerDownHandler>() ?? Nearest<IPointerUpHandler>();
        _clickable = Nearest<IPointerClickHandler>();
        (_pointer.PressPosition, _pointer.UseDragThreshold, _pointer.DragTarget) = (_pointer.Position, true, Nearest<IDragHandler>());
        if (input.Focus is { } focus && focus.Owner != _clickable)
        {
            Guarded.Run(static field => field.EndEdit(), focus, focus);
        }

        Send<IPointerDownHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
        // Comes after the threshold was switched on again above, so a handler's choice holds for
        // this press only.
        Send<IDragHandler>(_pointer.DragTarget, static (handler, pointer) => handler.OnDragPossible(pointer));
    }

    private void Move()
    {
        Send<IPointerMoveHandler>(Nearest<IPointerMoveHandler>(), static (handler, pointer) => handler.OnPointerMove(pointer));
        // Measured from the press, not added up: 6 out and 6 back is 0, while 6 and then 5 the
        // same way is 11 and starts the drag.
        if (_pointer is { DragTarget: not null, IsDragging: false }
            && (!_pointer.UseDragThreshold || Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= DragThreshold))
        {
            BeginDrag();
        }

        if (_pointer.IsDragging)
        {
            Send<IDragHandler>(_pointer.DragTarget, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    private void BeginDrag()
    {
        _pointer.IsDragging = true;
        Send<IDragHandler>(_pointer.DragTarget, static (handler, pointer) => handler.OnBeginDrag(pointer));

        // Scrolling a list must not click the item that the finger happened to land on.
        _clickable = null;
        // Another object's press ends here, early; the drag target's own lasts until the release.
        if (_pressed != _pointer.DragTarget)
        {
            EndPress();
        }
    }

    private void Release()
    {
        // Over nothing clickable both sides can be null and equal, which is harmless because Send
        // does nothing without a target.
        bool isClick = _clickable == Nearest<IPointerClickHandler>();
        EndPress();
        if (isClick)
        {
            Send<IPointerClickHandler>(_clickable, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        if (_pointer.IsDragging)
        {
            // Sent before the drag fields are cleared, so the handler still sees its target and
            // IsDragging.
            Send<IDragHandler>(_pointer.DragTarget, static (handler, pointer) => handler.OnEndDrag(pointer));
        }

        (_clickable, _pointer.DragTarget, _pointer.IsDragging) = (null, null, false);
    }

    private void EndPress()
    {
        Send<IPointerUpHandler>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed = null;
    }

    private SceneObject? Nearest<T>() where T : class => UiHitTest.NearestHandler<T>(_pointer.Target);

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> send) where T : class
    {
        // A null target makes the comparison false, so nothing runs. The count is read anew each
        // round, as a handler may add or remove components.
        for (int i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true } component)
            {
                Guarded.Run(static call => call.send(call.handler, call._pointer), (send, handler, _pointer), component);
            }
        }
    }
}
