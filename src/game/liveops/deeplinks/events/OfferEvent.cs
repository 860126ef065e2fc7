/*
 * Carries the offer values of a link unchanged and, in TrackEvent, sends them as one CORE00009
 * event after the base class's own tracking.
 */
using System.Globalization;
using Korvel.Tracking;

namespace Korvel.DeepLinks;

/// <summary>A link carried an offer. A number that the link left out is -1.</summary>
public sealed class OfferEvent(DeepLink deepLink, EDeepLinkTrigger trigger, string? offerId, int discountPercent, int timeLimitSeconds)
    : DeepLinkEvent(deepLink, trigger)
{
    private const string DiscountKey = "discount";

    public string? OfferId => offerId;

    public int DiscountPercent => discountPercent;

    public int TimeLimitSeconds => timeLimitSeconds;

    public override void TrackEvent()
    {
        base.TrackEvent();
        // The time limit goes out as culture-independent text and the discount as a keyed value,
        // so a missing number is reported as -1. OfferId and Id pass through LinkText.ForLog
        // first.
        Track.CustomEvent(
            DeepLinkEventIds.CORE00009,
            CoreEventNames.deep_link_event,
            CoreEventFeatures.offer,
            CoreEventActions.handle_deep_link,
            TimeLimitSeconds.ToString(CultureInfo.InvariantCulture),
            Trigger.TrackingName(),
            LinkText.ForLog(OfferId),
            new EventValue(DiscountKey, DiscountPercent),
            LinkText.ForLog(Id));
    }
}
