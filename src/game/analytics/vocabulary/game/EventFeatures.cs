/*
 * Offers the game's event features as constants copied once, at class initialisation, from two
 * sources: ImportedEventFeatures for INVALID and cross_promo, CoreEventFeatures for the rest.
 * Nothing is built from text here, so the value of a feature has to be changed in the class it is
 * copied from.
 */
using Korvel.Tracking;

/// <summary>Every event feature that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventFeature))]
public static class EventFeatures
{
    public static readonly EventFeature INVALID = ImportedEventFeatures.INVALID;
    public static readonly EventFeature cross_promo = ImportedEventFeatures.cross_promo;
    /// <summary>
    /// Some names, such as purchase and deep_link, also occur in EventActions. Those are separate
    /// constants of another type, so renaming one leaves the other as it was.
    /// </summary>
    public static readonly EventFeature purchase = CoreEventFeatures.purchase;
    public static readonly EventFeature subscription = CoreEventFeatures.subscription;
    public static readonly EventFeature main = CoreEventFeatures.main;
    public static readonly EventFeature main_game = CoreEventFeatures.main_game;
    public static readonly EventFeature remote_config = CoreEventFeatures.remote_config;
    public static readonly EventFeature settings = CoreEventFeatures.settings;
    public static readonly EventFeature ftue = CoreEventFeatures.ftue;
    public static readonly EventFeature offer = CoreEventFeatures.offer;
    public static readonly EventFeature friend_invite = CoreEventFeatures.friend_invite;
    public static readonly EventFeature deep_link = CoreEventFeatures.deep_link;
    public static readonly EventFeature remove_ads = CoreEventFeatures.remove_ads;
    public static readonly EventFeature level = CoreEventFeatures.level;
    public static readonly EventFeature game_economy = CoreEventFeatures.game_economy;
    public static readonly EventFeature store = CoreEventFeatures.store;
    public static readonly EventFeature firebase = CoreEventFeatures.firebase;
    public static readonly EventFeature segmentation = CoreEventFeatures.segmentation;
    public static readonly EventFeature notifications = CoreEventFeatures.notifications;
}
