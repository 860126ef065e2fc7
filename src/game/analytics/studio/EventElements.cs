/*
 * Lists the element texts of the studio's vocabulary as EventElement values, converted implicitly
 * from string literals. Room and Level build numbered texts instead. Level takes its argument
 * first, then the current level from PFEvents.Data, then 0, so Level(12) gives "level_12" while
 * Level() depends on the progress at the time of the call.
 */
using static System.FormattableString;

namespace Quenmoor.Events;

/// <summary>The studio's event elements.</summary>
public static class EventElements
{
    public static readonly EventElement RemoveAds = "remove_ads";
    public static readonly EventElement Skins = "skins";
    public static readonly EventElement Settings = "settings";
    public static readonly EventElement SoundToggle = "sound_toggle";
    public static readonly EventElement VibrateToggle = "vibrate_toggle";
    public static readonly EventElement RestorePurchase = "restore_purchase";
    public static readonly EventElement Close = "close";
    public static readonly EventElement All = "all";
    /// <summary>
    /// Same text as EventPlacements.SkinsUI, but that one is a plain string constant; changing one
    /// leaves the other as it was.
    /// </summary>
    public static readonly EventElement SkinsUI = "skins_ui";
    /// <summary>
    /// The first and second steps are fixed texts. Nothing here counts loads or starts, so the
    /// caller has to pick the right one.
    /// </summary>
    public static readonly EventElement FirstLoad = "first_load";
    public static readonly EventElement FirstStart = "first_start";
    public static readonly EventElement FirstLevelComplete = "first_level_complete";
    public static readonly EventElement FirstContinue = "first_continue";
    public static readonly EventElement SecondLoad = "second_load";
    public static readonly EventElement SecondStart = "second_start";
    public static readonly EventElement SecondLevelComplete = "second_level_complete";
    /// <summary>
    /// The level number is part of the literal and does not come from Level, so it stays 2 whatever
    /// the current level is.
    /// </summary>
    public static readonly EventElement DeadLevel2 = "dead_level_2";
    public static readonly EventElement FeedTheCat = "feed_the_cat";
    public static readonly EventElement Sad = "sad";
    public static readonly EventElement Neutral = "neutral";
    public static readonly EventElement Happy = "happy";
    public static readonly EventElement VeryHappy = "very_happy";
    public static readonly EventElement FTC_Icon_Appear = "ftc_icon_appear";
    public static readonly EventElement FTC_Teaser_Popup = "ftc_teaser_popup";
    /// <summary>
    /// The 11 is likewise fixed in the text and does not follow a change to the level order.
    /// </summary>
    public static readonly EventElement FTC_Level11_Start = "ftc_level11_start";
    public static readonly EventElement FTC_Touch_Kitty = "ftc_touch_kitty";
    public static readonly EventElement FTC_Rescue_Kitty = "ftc_rescue_kitty";
    public static readonly EventElement FTC_Rescue_Continue = "ftc_rescue_continue";
    public static readonly EventElement FTC_HUD_Tap = "ftc_hud_tap";
    public static readonly EventElement FTC_Food_Icon = "ftc_food_icon";
    public static readonly EventElement FTC_Feed_Complete = "ftc_feed_complete";
    public static readonly EventElement FTC_FTUE_Complete = "ftc_ftue_complete";
    public static readonly EventElement MaxHappiness = "max_happiness";
    /// <summary>
    /// "select" and "selected" are two separate elements, and EventActions.Select is a third value
    /// of another type.
    /// </summary>
    public static readonly EventElement Select = "select";
    public static readonly EventElement Selected = "selected";
    public static readonly EventElement Collection = "collection";
    public static readonly EventElement RVButton = "rv_button";
    public static readonly EventElement LoseIt = "lose_it";
    public static readonly EventElement Claim = "claim";
    public static readonly EventElement ChallengeLevelsLibrary = "challenge_levels_library";
    /// <summary>
    /// Shares its text with EventActions.IAPPurchase; the different types keep one from being
    /// passed directly where the other is expected.
    /// </summary>
    public static readonly EventElement IAPPurchase = "iap_purchase";
    public static readonly EventElement FriendInvite = "friend_invite";

    /// <summary>
    /// Formats with the invariant culture and has no fallback to the current room: Room(3) gives
    /// "room_3".
    /// </summary>
    public static EventElement Room(int room) => Invariant($"room_{room}");

    /// <summary>Without a number this is the current level, or level 0 while nothing reports progress.</summary>
    public static EventElement Level(int? level = null) => Invariant($"level_{level ?? PFEvents.Data?.CurrentLevel ?? 0}");
}
