/*
 * Switches the cat and its camera on and off together, driven by the opened and closed events that
 * CrossPromotionUIController raises.
 */
namespace Quenmoor.CrossPromotion;

/// <summary>Runs the promotion's 3-D stage only while its popup is open.</summary>
public sealed class CrossPromotionRenderTexture : Component
{
    [Authored] private SceneObject _cat = null!;
    [Authored] private SceneObject _camera = null!;

    protected override void OnCreated()
    {
        // The stage starts switched off, whatever state the scene was saved in, and waits for the
        // opened event.
        Deactivate();
        CrossPromotionEvents.OnCrossPromotionOpened += Activate;
        CrossPromotionEvents.OnCrossPromotionClosed += Deactivate;
    }

    protected override void OnDestroying()
    {
        // The events are static and would keep calling this component after its end.
        CrossPromotionEvents.OnCrossPromotionOpened -= Activate;
        CrossPromotionEvents.OnCrossPromotionClosed -= Deactivate;
    }

    private void Activate() => SetRunning(true);

    private void Deactivate() => SetRunning(false);

    private void SetRunning(bool isRunning)
    {
        _cat.SetActive(isRunning);
        _camera.SetActive(isRunning);
    }
}
