/*
 * Lists the event names of the studio's vocabulary as EventName values, converted implicitly from
 * string literals when the class is initialized.
 */
namespace Quenmoor.Events;

/// <summary>The studio's event names. No analytics adapter receives them.</summary>
public static class EventNames
{
    public static readonly EventName IAP = "iap";
    public static readonly EventName GameAction = "game_action";
    public static readonly EventName PumpkinInflow = "pumpkin_inflow";
    public static readonly EventName SessionStart = "session_start";
    public static readonly EventName RewardedVideo = "rewarded_video";
    public static readonly EventName Interstitial = "interstitial";
    public static readonly EventName CatFoodInflow = "cat_food_inflow";
    public static readonly EventName CatFoodOutflow = "cat_food_outflow";
    public static readonly EventName OrnamentInflow = "ornament_inflow";
    /// <summary>
    /// Written with an underscore, unlike the "deeplink" of EventActions.DeepLink, so the two texts
    /// do not match.
    /// </summary>
    public static readonly EventName DeepLink = "deep_link";
}
