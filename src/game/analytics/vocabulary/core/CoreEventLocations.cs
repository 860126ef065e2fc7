/*
 * Names places where events happen and remembers where the latest purchase began. That memory
 * lives in EventLocationTracker under one key, so it outlasts the screen that set it, and a new
 * purchase location overwrites it.
 */
namespace Korvel.Tracking;

/// <summary>The library's event locations.</summary>
[TrackingConstantProvider(typeof(EventLocation))]
public sealed class CoreEventLocations
{
    public static readonly EventLocation shop_screen = "shop_screen";
    public static readonly EventLocation automatic = "automatic";
    public static readonly EventLocation hud_button = "hud_button";
    public static readonly EventLocation level_end = "level_end";
    public static readonly EventLocation popup = "popup";
    public static readonly EventLocation app_start = "app_start";
    public static readonly EventLocation runtime = "runtime";
    public static readonly EventLocation main_screen = "main_screen";
    public static readonly EventLocation offer_screen = "offer_screen";

    private const string PurchaseLocationKey = "purchase_location";

    /// <summary>Where the latest purchase began. Reading it before any was stored logs an error and gives none.</summary>
    public static EventLocation LastPurchaseLocation
    {
        // The stored string becomes an EventLocation again; reading does not clear it, so later
        // events can read it too.
        get => EventLocationTracker.GetLocation(PurchaseLocationKey);
        set => EventLocationTracker.SetEventLocation(PurchaseLocationKey, value);
    }
}
