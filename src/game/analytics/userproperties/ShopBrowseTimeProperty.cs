namespace Korvel.Firebase;

/// <summary>The seconds that the player has spent in the shop since the last offer bought.</summary>
public sealed class ShopBrowseTimeProperty(int seconds) : ATotalProperty(seconds, BrowsingTimeCap)
{
    public const int BrowsingTimeCap = 300;

    public static ShopBrowseTimeProperty Reset => new(0);

    public override string Key => "shop_browse_time";
}
