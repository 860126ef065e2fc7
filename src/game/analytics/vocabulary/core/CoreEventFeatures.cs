/*
 * Names the areas that standard events report on, each as a typed EventFeature made from its
 * literal.
 */
namespace Korvel.Tracking;

/// <summary>The library's event features.</summary>
[TrackingConstantProvider(typeof(EventFeature))]
public sealed class CoreEventFeatures
{
    /// <summary>
    /// The same text serves as a dimension in CoreEventDimensions.
    /// </summary>
    public static readonly EventFeature main = "main";
    public static readonly EventFeature main_game = "main_game";
    public static readonly EventFeature remote_config = "remote_config";
    public static readonly EventFeature settings = "settings";
    public static readonly EventFeature ftue = "ftue";
    public static readonly EventFeature offer = "offer";
    public static readonly EventFeature friend_invite = "friend_invite";
    /// <summary>
    /// CoreEventActions has an action with this same text; the value type tells the two apart.
    /// </summary>
    public static readonly EventFeature deep_link = "deep_link";
    public static readonly EventFeature remove_ads = "remove_ads";
    public static readonly EventFeature level = "level";
    public static readonly EventFeature game_economy = "game_economy";
    public static readonly EventFeature store = "store";
    public static readonly EventFeature firebase = "firebase";
    public static readonly EventFeature segmentation = "segmentation";
    public static readonly EventFeature notifications = "notifications";
    public static readonly EventFeature subscription = "subscription";
    /// <summary>
    /// Also the text of an action, which says what happened rather than what it concerns.
    /// </summary>
    public static readonly EventFeature purchase = "purchase";
}
