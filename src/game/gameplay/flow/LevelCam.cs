/*
 * Switches the level camera off and on and moves it between two viewpoints, driven wholly by
 * static events. Full-screen panels toggle its rendering, while the feeding panel sends it to the
 * kitten's room and back. The two pairs work independently, so a move never turns the camera on.
 */
using Quenmoor.Events;
using Quenmoor.FeedTheKitty;

namespace Quenmoor.Game;

/// <summary>Looks after the level camera: it rests while a full-screen panel covers it, and visits the kitten's room.</summary>
public sealed class LevelCam : Component
{
    [Authored] private Camera cam = null!;

    private Vector3 _initialCameraPosition;
    private Quaternion _initialCameraRotation;

    protected override void OnCreated()
    {
        // Read once at creation, so MoveBack returns to this spot and not to wherever the camera
        // stood just before the visit.
        _initialCameraPosition = cam.Transform.Position;
        _initialCameraRotation = cam.Transform.Rotation;
    }

    protected override void OnEnabled()
    {
        UIEvents.OnFullScreenPanelOpen += StopRendering;
        UIEvents.OnFullScreenPanelClose += StartRendering;
        FeedTheKittyEvents.OnFeedingPanelShow += MoveToKittenRoom;
        FeedTheKittyEvents.OnFeedingPanelHide += MoveBack;
    }

    protected override void OnDisabled()
    {
        // Static events would go on calling a disabled component, so each subscription made in
        // OnEnabled is matched here.
        UIEvents.OnFullScreenPanelOpen -= StopRendering;
        UIEvents.OnFullScreenPanelClose -= StartRendering;
        FeedTheKittyEvents.OnFeedingPanelShow -= MoveToKittenRoom;
        FeedTheKittyEvents.OnFeedingPanelHide -= MoveBack;
    }

    private void StopRendering() => cam.Enabled = false;

    private void StartRendering() => cam.Enabled = true;

    private void MoveToKittenRoom()
    {
        Transform viewpoint = KittyRoomController.Instance.GetCameraPosTransform();
        MoveTo(viewpoint.Position, viewpoint.Rotation);
    }

    private void MoveBack() => MoveTo(_initialCameraPosition, _initialCameraRotation);

    private void MoveTo(Vector3 position, Quaternion rotation)
    {
        cam.Transform.Position = position;
        cam.Transform.Rotation = rotation;
    }
}
