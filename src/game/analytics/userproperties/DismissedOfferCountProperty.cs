namespace Korvel.Firebase;

/// <summary>How many offer popups the player has closed since the last offer bought.</summary>
public sealed class DismissedOfferCountProperty(int modifier) : ACounterProperty(modifier, Maximum)
{
    private const int Maximum = 100;

    public static DismissedOfferCountProperty Reset => new(0);

    public static DismissedOfferCountProperty Increment => new(1);

    public override string Key => "dismissed_offer_count";
}
