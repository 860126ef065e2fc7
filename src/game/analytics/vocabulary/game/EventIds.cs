/*
 * Collects the game's event ids, which reach this class in three ways: copied from
 * ImportedEventIds, copied from CoreEventIds, or converted from a text literal written here.
 * Whichever way is used, the value is set once, when the class is initialised, and callers see the
 * same EventId type.
 */
using Korvel.Tracking;

/// <summary>Every event id that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventId))]
[TrackingUsageValidation]
public static class EventIds
{
    /// <summary>
    /// The imported ids are made from numbers, INVALID from 0 and QT00005 from 5, whereas the
    /// literals below are texts. EventId converts from both.
    /// </summary>
    public static readonly EventId INVALID = ImportedEventIds.INVALID;
    public static readonly EventId QT00005 = ImportedEventIds.QT00005;
    /// <summary>
    /// The text is the id itself. The compiler does not compare it with the field name, so the two
    /// must be kept equal by hand.
    /// </summary>
    public static readonly EventId CORE00001 = "CORE00001";
    public static readonly EventId CORE00002 = "CORE00002";
    public static readonly EventId CORE00003 = "CORE00003";
    public static readonly EventId CORE00009 = "CORE00009";
    public static readonly EventId CORE00010 = "CORE00010";
    public static readonly EventId CORE00004 = CoreEventIds.CORE00004;
    public static readonly EventId CORE00005 = CoreEventIds.CORE00005;
    public static readonly EventId CORE00006 = CoreEventIds.CORE00006;
    /// <summary>
    /// Set from text, like CORE00001, although its neighbours are copied from CoreEventIds.
    /// </summary>
    public static readonly EventId CORE00007 = "CORE00007";
    public static readonly EventId CORE00008 = "CORE00008";
    public static readonly EventId CORE00011 = CoreEventIds.CORE00011;
    public static readonly EventId CORE00012 = CoreEventIds.CORE00012;
    public static readonly EventId CORE00013 = CoreEventIds.CORE00013;
    public static readonly EventId CORE00014 = CoreEventIds.CORE00014;
    public static readonly EventId CORE00015 = CoreEventIds.CORE00015;
    public static readonly EventId CORE00016 = CoreEventIds.CORE00016;
    public static readonly EventId CORE00017 = CoreEventIds.CORE00017;
    public static readonly EventId CORE00018 = CoreEventIds.CORE00018;
    public static readonly EventId CORE00019 = CoreEventIds.CORE00019;
    public static readonly EventId CORE00020 = CoreEventIds.CORE00020;
    public static readonly EventId CORE00021 = CoreEventIds.CORE00021;
    public static readonly EventId CORE00022 = CoreEventIds.CORE00022;
    public static readonly EventId CORE00023 = CoreEventIds.CORE00023;
    public static readonly EventId CORE00024 = CoreEventIds.CORE00024;
    public static readonly EventId CORE00025 = CoreEventIds.CORE00025;
    public static readonly EventId CORE00026 = CoreEventIds.CORE00026;
    public static readonly EventId CORE00027 = CoreEventIds.CORE00027;
    public static readonly EventId CORE00028 = CoreEventIds.CORE00028;
}
