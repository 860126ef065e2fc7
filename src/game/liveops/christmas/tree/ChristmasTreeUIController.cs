/*
 * Turns pointer input into picks and camera moves for the tree. A press starts a drag and also
 * casts a ray from the tree camera, and each move until the release shifts the camera through the
 * tree controller. Initialize must come before input arrives, since the handlers use the
 * controller unchecked.
 */
using Quenmoor.ChristmasSystem;

namespace Quenmoor.UI.Christmas;

/// <summary>The pointer on the tree: a press picks a box, a drag or the wheel climbs up and down.</summary>
public sealed class ChristmasTreeUIController : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler, IScrollHandler
{
    private const float RayLength = 50;
    private const float PointsPerNotch = 60;
    private const int DefaultInputLayers = 25;

    /// <summary>World units for each point that the pointer moves.</summary>
    [Authored] private float scrollSpeed = 10;
    [Authored] private LayerMask inputLayer = new(DefaultInputLayers);

    private ChristmasTreeController _treeController = null!;
    private bool _isDragging;

    public void Initialize(ChristmasTreeController treeController) => _treeController = treeController;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isDragging = true;
        if (_treeController.IsVisible
            && Physics.Raycast(_treeController.TreeCamera.ScreenToRay(pointer.Position), out RaycastHit hit, RayLength, inputLayer))
        {
            hit.Collider.Get<RaycastReceiver>()?.HandleRaycastHit();
        }
    }

    public void OnPointerUp(PointerEvent pointer) => _isDragging = false;

    public void OnPointerMove(PointerEvent pointer)
    {
        if (_isDragging)
        {
            // The camera moves against the pointer: at speed 10, a Delta.Y of 3 gives -30.
            _treeController.MoveCameraDelta(-scrollSpeed * pointer.Delta.Y);
        }
    }

    /// <summary>
    /// One notch counts as 60 points of movement, so at speed 10 a ScrollDelta of 1 gives 600.
    /// </summary>
    public void OnScroll(PointerEvent pointer) => _treeController.MoveCameraDelta(scrollSpeed * PointsPerNotch * pointer.ScrollDelta);
}
