/*
 * Passes a row's drag calls on to a scroll view: the authored one or, failing that, one found in
 * the parents at creation. Without either, drags do nothing.
 */
namespace Korvel.Debugging;

/// <summary>Lets a drag on a row scroll its list.</summary>
public sealed class ScrollRectDragForwarder : Component, IDragHandler
{
    [Authored] private ScrollView? _scrollRect;

    public void OnBeginDrag(PointerEvent pointer) => _scrollRect?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => _scrollRect?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => _scrollRect?.OnEndDrag(pointer);

    protected override void OnCreated() => _scrollRect ??= Owner.GetInParents<ScrollView>();
}
