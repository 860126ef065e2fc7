namespace Korvel.Firebase;

/// <summary>How many purchases of offers the player has broken off since the last one bought.</summary>
public sealed class CancelledOfferCountProperty(int modifier) : ACounterProperty(modifier, Maximum)
{
    private const int Maximum = 100;

    public static CancelledOfferCountProperty Reset => new(0);

    public static CancelledOfferCountProperty Increment => new(1);

    public override string Key => "cancelled_offer_count";
}
