/*
 * Names the placements as string constants, the type that EventPlacementTracker stores and
 * returns, with the tracker's keys kept apart in a nested class.
 */
namespace Quenmoor.Events;

/// <summary>The places from which a flow can begin.</summary>
public static class EventPlacements
{
    public const string TrailsCloset = "trails_closet";
    public const string SkinsUI = "skins_ui";
    public const string Automatic = "automatic";
    public const string HudButton = "hud_button";
    public const string LevelEnd = "level_end";
    public const string SpecialOfferButton = "special_offer_button";
    public const string LevelEndWithUnlock = "level_end_with_unlock";
    public const string LevelEndNoUnlock = "level_end_no_unlock";
    public const string EventEnd = "event_end";
    public const string BlackFriday = "black_friday";
    public const string ChristmasTree = "christmas_tree";
    public const string Popup = "popup";
    /// <summary>
    /// Has no underscore, unlike the other texts of two words.
    /// </summary>
    public const string AppStart = "appstart";
    public const string Runtime = "runtime";

    /// <summary>Keys of the <see cref="EventPlacementTracker"/>.</summary>
    public static class Keys
    {
        /// <summary>
        /// Setting and reading must use this same key, since GetPlacement answers an unknown key
        /// with empty text and no error.
        /// </summary>
        public const string HalloweenEarlyAccess = "halloween_early_access";
    }
}
