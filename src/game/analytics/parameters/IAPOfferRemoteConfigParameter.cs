/*
 * Current reads the stored document and returns the offer rules of the player's test group, never
 * with a null id array.
 */
using Korvel.RemoteConfig;
namespace Quenmoor.RemoteConfig;

/// <summary>Which offers show from which level, and for how long. Offers take their rules from remote definitions instead.</summary>
public sealed class IAPOfferRemoteConfigParameter : ATestGroupParameter<AllTGsDynamicOffersConfigData, DynamicOfferConfigData>
{
    public static DynamicOfferConfigData Current => Read<IAPOfferRemoteConfigParameter>().SelectedEntry();

    protected override string DebugTag => "IAPOffersRemoteConfigParameter: GetValue: ";
}

public sealed class DynamicOfferConfigData
{
    public int[] offerIds = [];
    [RemoteRange(0)] public int levelNumberToShowOffer;
    public bool shouldPopUpAutomatically;

    [Obsolete("Use durationInMinutes.")]
    [RemoteRange(0)] public int durationInHours;

    [RemoteRange(0)] public int durationInMinutes;
}

public sealed class AllTGsDynamicOffersConfigData : ATestGroupConfigData<DynamicOfferConfigData>
{
    /// <summary>
    /// The field defaults make up the built-in entry: no offer ids, level 0, no automatic pop-up
    /// and zero durations.
    /// </summary>
    protected override DynamicOfferConfigData CreateBuiltInEntry() => new();

    protected override DynamicOfferConfigData WithLists(DynamicOfferConfigData entry)
    {
        // An omitted array keeps its empty initializer, but an explicit null in the JSON
        // overwrites it, and code that loops over the ids would then throw.
        entry.offerIds ??= [];
        return entry;
    }
}
