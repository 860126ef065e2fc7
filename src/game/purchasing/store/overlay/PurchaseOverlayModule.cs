/*
 * Listens to the purchase events from activation on, and creates one hidden overlay and one hidden
 * toast that serve all later purchases. A request records the product and the time and shows the
 * overlay; the resolution hides it and tracks the outcome with the elapsed seconds. If the overlay
 * reports a lost connection in between, the recorded product is tracked as well. Without a config
 * there is no overlay, but resolutions are still tracked.
 */
using Korvel.Core;
using Korvel.Tracking;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>Shows the overlay from a purchase's request to its resolution, and reports how long that took.</summary>
public sealed class PurchaseOverlayModule : AModule
{
    private const string OverlayResource = "PurchaseOverlay";
    private const string ToastResource = "NoInternetToast";
    private const double TenthsPerSecond = 10;

    [Authored] private DefinitionRef<PurchaseOverlayConfig> purchaseOverlayConfig;
    [Authored] private Template? customPurchaseOverlay;

    private PurchaseOverlay? _purchaseOverlayInstance;
    private StoreProduct? _cachedProduct;
    private DateTime? _timeOfRequest;

    public override bool IsSetupValid => purchaseOverlayConfig.IsValid;

    protected override Task<bool> ActivateModule()
    {
        IAPEvents.OnPurchaseRequested += OnPurchaseRequested;
        IAPEvents.OnPurchaseRequestResolved += PurchaseRequestResolved;
        CreatePurchaseOverlayInstance();
        return Task.FromResult(true);
    }

    private static SceneObject CreateHidden(Template template)
    {
        // Switched off during preparation, because the overlay and the toast start their timers as
        // soon as they are enabled, and Initialize has not yet given them their settings.
        SceneObject copy = template.Instantiate(parent: null, scene: null, prepare: static copy => copy.SetActive(false));
        copy.KeepAcrossLoads();
        return copy;
    }

    /// <summary>
    /// A missing resource or component throws, and the exception leaves through ActivateModule,
    /// unlike a missing config, which is only logged.
    /// </summary>
    private static T CreateFromResource<T>(string path) where T : Component =>
        CreateHidden(Template.FindResource(path) ?? throw new ContentException($"project.yaml lists no resource '{path}'.")).Get<T>()
        ?? throw new ContentException($"The resource '{path}' has no {typeof(T).Name} at its root.");

    private static void TrackStep(EventId id, EventAction action, StoreProduct product, EventActionDetail detail, EventValue value) =>
        Track.CustomEvent(
            id,
            CoreEventNames.iap_event,
            product.TrackedFeature(),
            action,
            detail,
            CoreEventLocations.LastPurchaseLocation,
            product.Definition.StoreSpecificId,
            value);

    private void CreatePurchaseOverlayInstance()
    {
        if (purchaseOverlayConfig.Resolve() is not { } config)
        {
            LOG.Error("PurchaseOverlayModule: PurchaseOverlayConfig is not assigned. "
                + "This wont break the game, but the purchase overlay will not be shown.");
            return;
        }

        _purchaseOverlayInstance = LoadPurchaseOverlay();
        NoInternetMessage toast = CreateFromResource<NoInternetMessage>(ToastResource);
        toast.Initialize(config.OverlayCanvasSortOrder, config.NoInternetToastUptime);
        // Without a toast the overlay still watches the connection, closes when it is lost and
        // raises OnConnectionLost; only the message is left out.
        _purchaseOverlayInstance.Initialize(config.OverlayCanvasSortOrder, config.CheckForInternet ? toast.Owner : null);
        _purchaseOverlayInstance.OnConnectionLost += TrackConnectionLossDuringPurchase;
    }

    private PurchaseOverlay LoadPurchaseOverlay()
    {
        if (customPurchaseOverlay != null)
        {
            SceneObject custom = CreateHidden(customPurchaseOverlay);
            if (custom.TryGet(out PurchaseOverlay? overlay))
            {
                return overlay;
            }

            LOG.Error(
                "Custom PurchaseOverlay '{0}' loaded, but it's missing a PurchaseOverlay component at the root!",
                customPurchaseOverlay.Name);
            // The rejected copy was set to outlive scene loads, so it has to be destroyed here
            // before the standard overlay takes over.
            custom.Destroy();
        }

        return CreateFromResource<PurchaseOverlay>(OverlayResource);
    }

    private void OnPurchaseRequested(StoreProduct product)
    {
        (_cachedProduct, _timeOfRequest) = (product, Clock.Now);
        // The product and the time are recorded before this check, since the resolution is tracked
        // with the overlay disabled too.
        if (purchaseOverlayConfig.Resolve() is { IsEnabled: true })
        {
            _purchaseOverlayInstance.OrNull()?.Owner.SetActive(true);
        }
    }

    private void PurchaseRequestResolved(StoreProduct product, bool isSuccess)
    {
        // Hides without asking IsEnabled, so an overlay already shown goes away whatever the
        // config says by now. It may have hidden itself earlier, after a lost connection or too
        // long a wait.
        _purchaseOverlayInstance.OrNull()?.Owner.SetActive(false);

        // An order left over from an earlier run is resolved without a request.
        TimeSpan duration = Clock.Now - _timeOfRequest ?? TimeSpan.Zero;
        // Rounds down to tenths of a second: 3.87 becomes 38.7, then 38, then 3.8.
        var seconds = new EventValue("seconds", (float)(Math.Floor(duration.TotalSeconds * TenthsPerSecond) / TenthsPerSecond));
        TrackStep(CoreEventIds.CORE00017, CoreEventActions.complete, product, isSuccess ? "success" : "fail", seconds);
    }

    /// <summary>
    /// The overlay's event carries no product, so the one from the latest request is used.
    /// </summary>
    private void TrackConnectionLossDuringPurchase()
    {
        if (_cachedProduct != null)
        {
            TrackStep(CoreEventIds.CORE00016, CoreEventActions.request, _cachedProduct, EventActionDetail.None, EventValue.None);
        }
    }
}
