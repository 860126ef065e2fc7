/*
 * Lists the locations an event can name, copied once from the imported and core vocabularies, and
 * gives access to one changeable value, the last purchase location, which is kept in
 * CoreEventLocations.
 */
using Korvel.Tracking;

/// <summary>Every event location that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventLocation))]
public static class EventLocations
{
    public static readonly EventLocation INVALID = ImportedEventLocations.INVALID;
    public static readonly EventLocation app_start = CoreEventLocations.app_start;
    public static readonly EventLocation runtime = CoreEventLocations.runtime;
    public static readonly EventLocation shop_screen = CoreEventLocations.shop_screen;
    public static readonly EventLocation automatic = CoreEventLocations.automatic;
    public static readonly EventLocation hud_button = CoreEventLocations.hud_button;
    public static readonly EventLocation level_end = CoreEventLocations.level_end;
    public static readonly EventLocation popup = CoreEventLocations.popup;
    public static readonly EventLocation main_screen = CoreEventLocations.main_screen;
    public static readonly EventLocation offer_screen = CoreEventLocations.offer_screen;

    /// <summary>
    /// Holds nothing itself: reads and writes go straight to CoreEventLocations, so a value set
    /// through either class is seen through both.
    /// </summary>
    public static EventLocation LastPurchaseLocation
    {
        get => CoreEventLocations.LastPurchaseLocation;
        set => CoreEventLocations.LastPurchaseLocation = value;
    }
}
