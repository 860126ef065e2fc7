namespace Korvel.OfferPopups;

/// <summary>Which offers have popped up on their own so far. The fields are the save file's keys.</summary>
public sealed class OfferPopupSaveData
{
    public List<int> shownOffers = [];
    public int lastShownAppLaunchOfferIndex;
    public int lastAppLaunchSubscriptionShowIndex = -1;

    public List<int> ShownOffers
    {
        get => shownOffers;
        set => shownOffers = value;
    }

    public int LastShownAppLaunchOfferIndex
    {
        get => lastShownAppLaunchOfferIndex;
        set => lastShownAppLaunchOfferIndex = value;
    }

    public int LastAppLaunchSubscriptionShowIndex
    {
        get => lastAppLaunchSubscriptionShowIndex;
        set => lastAppLaunchSubscriptionShowIndex = value;
    }
}
