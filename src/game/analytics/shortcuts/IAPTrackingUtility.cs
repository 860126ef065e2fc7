/*
 * Sends the shown, requested and succeeded steps of a purchase as iap_event events. Each public
 * method pairs one fixed id with its action, and Send adds the feature and passes the event to
 * Track.CustomEvent. Nothing is remembered between steps, so the caller must give the same
 * location and item to each of them.
 */
namespace Korvel.Tracking;

/// <summary>Tracks the three steps of the standard purchase funnel.</summary>
public static class IAPTrackingUtility
{
    public enum eEventFeature { Purchase, Subscription }

    public static void ShowPurchase(eEventFeature efeature, EventLocation location, EventItemId itemId, EventValue itemCount) =>
        Send(CoreEventIds.CORE00004, CoreEventActions.option_shown, efeature, location, itemId, itemCount);

    public static void RequestPurchase(eEventFeature efeature, EventLocation location, EventItemId itemId, EventValue itemCount) =>
        Send(CoreEventIds.CORE00005, CoreEventActions.request, efeature, location, itemId, itemCount);

    public static void PurchaseSuccess(eEventFeature efeature, EventLocation location, EventItemId itemId, EventValue itemCount) =>
        Send(CoreEventIds.CORE00006, CoreEventActions.success, efeature, location, itemId, itemCount);

    private static void Send(
        EventId id, EventAction action, eEventFeature efeature, EventLocation location, EventItemId itemId, EventValue itemCount)
    {
        // A value other than Subscription, even one outside the enum, is reported as a purchase.
        EventFeature feature = efeature == eEventFeature.Subscription ? CoreEventFeatures.subscription : CoreEventFeatures.purchase;
        Track.CustomEvent(id, CoreEventNames.iap_event, feature, action, EventActionDetail.None, location, itemId, itemCount);
    }
}
