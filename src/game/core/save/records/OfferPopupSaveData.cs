namespace Korvel.OfferPopups;

/// <summary>Which offers have popped up on their own so far.</summary>
public sealed class OfferPopupSaveData
{
    public List<int> shownOffers = [];
    public int lastShownAppLaunchOfferIndex;
    public int lastAppLaunchSubscriptionShowIndex = -1;
}
