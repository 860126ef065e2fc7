/*
 * Lists event ids by full text, from which EventId also takes the number. Comparing two ids uses
 * that number alone, so an id with another prefix and the same digits is equal to the one here. A
 * new entry therefore needs digits that no other id uses.
 */
namespace Korvel.Tracking;

/// <summary>The ids of the publisher's standard events; the tracking plan says what each one is.</summary>
[TrackingConstantProvider(typeof(EventId))]
public sealed class CoreEventIds
{
    /// <summary>
    /// Holds the number 4: FullId gives CORE00004, while conversion to string gives 4.
    /// </summary>
    public static readonly EventId CORE00004 = "CORE00004";
    public static readonly EventId CORE00005 = "CORE00005";
    public static readonly EventId CORE00006 = "CORE00006";
    public static readonly EventId CORE00011 = "CORE00011";
    public static readonly EventId CORE00012 = "CORE00012";
    public static readonly EventId CORE00013 = "CORE00013";
    public static readonly EventId CORE00014 = "CORE00014";
    public static readonly EventId CORE00015 = "CORE00015";
    public static readonly EventId CORE00016 = "CORE00016";
    public static readonly EventId CORE00017 = "CORE00017";
    public static readonly EventId CORE00018 = "CORE00018";
    public static readonly EventId CORE00019 = "CORE00019";
    public static readonly EventId CORE00020 = "CORE00020";
    public static readonly EventId CORE00021 = "CORE00021";
    public static readonly EventId CORE00022 = "CORE00022";
    public static readonly EventId CORE00023 = "CORE00023";
    public static readonly EventId CORE00024 = "CORE00024";
    public static readonly EventId CORE00025 = "CORE00025";
    public static readonly EventId CORE00026 = "CORE00026";
    public static readonly EventId CORE00027 = "CORE00027";
    public static readonly EventId CORE00028 = "CORE00028";
}
