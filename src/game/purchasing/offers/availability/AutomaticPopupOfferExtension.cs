/*
 * Tells PopupAvailabilitySystem where an offer may pop up on its own and which resources it
 * answers. Remote data can replace the authored places, but not the resources.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Korvel.OfferPopups;

/// <summary>
/// Each place is one bit, so they combine: 5 is AppLaunch with ResourceLow.
/// </summary>
[Flags]
public enum EPopLocation { None = 0, AppLaunch = 1, LevelLoad = 2, ResourceLow = 4 }

/// <summary>Gives an offer a popup that may also open on its own.</summary>
public sealed class AutomaticPopupOfferExtension : PopupOfferExtension, IOfferRemoteExtension
{
    [Authored] private EPopLocation popLocationFlags;
    [Authored] private List<DefinitionRef<ADefinition>> mappedResources = [];

    public EPopLocation PopLocationFlags => popLocationFlags;

    /// <summary>The resources whose shortage the offer answers.</summary>
    public IReadOnlyList<DefinitionRef<ADefinition>> MappedResources => mappedResources;

    Type IOfferRemoteExtension.CustomDataType => typeof(AutomaticRemoteData);

    /// <summary>
    /// HasFlag is true for a zero argument, so asking for None gives true whatever is set.
    /// </summary>
    public bool PopsAt(EPopLocation location) => popLocationFlags.HasFlag(location);

    public override void ApplyRemoteData(ARemoteOfferExtensionCustomData? data)
    {
        base.ApplyRemoteData(data);
        // Null or data of another type keeps the current flags; matching data replaces them whole
        // and does not merge.
        if (data is AutomaticRemoteData automatic)
        {
            popLocationFlags = automatic.popLocationFlags;
        }
    }

    public sealed class AutomaticRemoteData : OfferPopupRemoteData
    {
        [JsonConverter(typeof(StringEnumConverter))] public EPopLocation popLocationFlags;
    }
}
