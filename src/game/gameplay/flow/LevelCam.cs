using Quenmoor.Events;

namespace Quenmoor.Game;

/// <summary>Looks after the level camera: it rests while a full-screen panel covers it.</summary>
public sealed class LevelCam : Component
{
    [Authored] private Camera cam = null!;

    protected override void OnEnabled()
    {
        UIEvents.OnFullScreenPanelOpen += StopRendering;
        UIEvents.OnFullScreenPanelClose += StartRendering;
    }

    protected override void OnDisabled()
    {
        UIEvents.OnFullScreenPanelOpen -= StopRendering;
        UIEvents.OnFullScreenPanelClose -= StartRendering;
    }

    private void StopRendering() => cam.Enabled = false;

    private void StartRendering() => cam.Enabled = true;
}
