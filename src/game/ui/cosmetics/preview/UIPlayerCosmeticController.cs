/*
 * Passes the skin and trail of each show event to two loaders and empties both on a hide event.
 * Because a look arrives later than its request, the fade time waits in _scaleDuration until the
 * skin loader reports its instance. The container then grows from showStartScale or, with no fade
 * time, snaps to full size.
 */
using Korvel.Core;
using Quenmoor.Core;

namespace Quenmoor.Cosmetics;

/// <summary>Dresses the menus' preview character as the preview events ask.</summary>
public sealed class UIPlayerCosmeticController : Component
{
    [Authored] private CosmeticLoader skinLoader = null!;
    [Authored] private CosmeticLoader trailLoader = null!;
    [Authored] private Vector3 showStartScale = new(0.5f);
    [Authored] private Transform container = null!;
    private float _scaleDuration;

    protected override void OnCreated()
    {
        UIPreviewPlayerEvents.OnShowPreview += HandleShowPreview;
        UIPreviewPlayerEvents.OnHidePreview += HandleHidePreview;
        skinLoader.OnAssetLoaded += HandleSkinLoaded;
    }

    protected override void OnDestroying()
    {
        UIPreviewPlayerEvents.OnShowPreview -= HandleShowPreview;
        UIPreviewPlayerEvents.OnHidePreview -= HandleHidePreview;
        skinLoader.OnAssetLoaded -= HandleSkinLoaded;
    }

    private static void Load(CosmeticLoader loader, DefinitionId id)
    {
        // An id that is invalid or resolves to nothing takes the part off, so a request without a
        // trail removes the earlier trail.
        if (id.IsValid && DefinitionResolver.Resolve<CosmeticDefinition>(id) is { } cosmetic)
        {
            loader.LoadCosmetic(cosmetic);
        }
        else
        {
            loader.UnloadCosmetic();
        }
    }

    private void HandleShowPreview(UICosmeticShowArgs args)
    {
        _scaleDuration = args.FadeTime;
        Load(skinLoader, args.Skin);
        Load(trailLoader, args.Trail);
    }

    private void HandleHidePreview()
    {
        trailLoader.UnloadCosmetic();
        skinLoader.UnloadCosmetic();
    }

    private void HandleSkinLoaded(SceneObject instance)
    {
        // Ends a growth still running from an earlier skin, which would otherwise go on changing
        // the scale set below.
        container.KillTweens();
        if (_scaleDuration <= 0)
        {
            container.LocalScale = Vector3.One;
            return;
        }

        container.LocalScale = showStartScale;
        container.TweenScale(1, _scaleDuration);
    }
}
