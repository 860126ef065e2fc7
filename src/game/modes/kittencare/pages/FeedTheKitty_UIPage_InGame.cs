/*
 * Answers a collected food bag by refreshing the portrait and its frame, playing the button's
 * animation and bursting particles at the spot where the bag lies on screen. The UI camera is not
 * looked up but kept from OnUICameraEnable, which is heard only while this page is enabled.
 */
using Quenmoor.Events;

namespace Quenmoor.FeedTheKitty;

/// <summary>The kitten's portrait that looks in when the cat picks up its food.</summary>
public sealed class FeedTheKitty_UIPage_InGame : AKittyPortraitPage
{
    [Authored, Animates("ComeAndGo")] private Animator _animator_FeedTheKittyBtnUI = null!;
    [Authored] private ParticleEmitter catFoodCollectParticle = null!;

    private Camera? _uiCamera;

    public void SetFoodCollected(Transform foodBag)
    {
        UpdateAvatar();
        UpdateBarFrame();
        _animator_FeedTheKittyBtnUI.SetTrigger("ComeAndGo");
        // The portrait and the animation have already been handled, so a missing camera or parent
        // costs only the particles.
        if (Camera.Main is not { } camera)
        {
            DebugLog.Error("Camera.main is null");
            return;
        }

        if (!_uiCamera.IsAlive())
        {
            DebugLog.Error("UI Camera is not set");
            return;
        }

        if (catFoodCollectParticle.Transform.Parent is not RectTransform parent)
        {
            DebugLog.Error("Failed to convert screen point to local UI point.");
            return;
        }

        // The bag's world position becomes a screen point and then a point inside the particles'
        // parent, because LocalPosition is measured from that parent.
        catFoodCollectParticle.Transform.LocalPosition = new Vector3(parent.ScreenToLocal(camera.WorldToScreen(foodBag.Position)), 0);
        catFoodCollectParticle.Play();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UIEvents.OnUICameraEnable += KeepUICamera;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        UIEvents.OnUICameraEnable -= KeepUICamera;
    }

    private void KeepUICamera(Camera camera) => _uiCamera = camera;
}
