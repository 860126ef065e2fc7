/*
 * Turns a campaign id into popup rules by trying the campaign's own entry, then the document's
 * default name, then the authored fallback.
 */
using System.Globalization;
using Korvel.Core;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Korvel.OfferPopups;

/// <summary>Chooses a set of popup rules by the campaign that brought the player.</summary>
public sealed class SegmentationPopupAvailabilityDefinition : ARemoteDefinition<SegmentationPopupAvailabilityDefinition.Data>
{
    [Authored] private DefinitionRef<PopupAvailabilityRemoteDefinition> fallbackDefinition;

    public PopupAvailabilityRemoteDefinition? GetDefinitionFromCampaignId(int? campaignId)
    {
        Data data = RemoteData.Value;
        // Id 42 is looked up as "42"; a null id, a null dictionary or an absent key gives null and
        // so leads to the default name.
        string? mapped = campaignId is { } id
            ? data.overridePerCampaignId?.GetValueOrDefault(id.ToString(CultureInfo.InvariantCulture))
            : null;
        return GetDefinitionFromName(mapped ?? data.defaultAvailabilityRemoteDefinition);
    }

    /// <summary>
    /// A name that finds nothing goes straight to fallbackDefinition, without a try at the default
    /// name.
    /// </summary>
    public PopupAvailabilityRemoteDefinition? GetDefinitionFromName(string? name) =>
        DefinitionResolver.FindDefinition<PopupAvailabilityRemoteDefinition>(name) ?? fallbackDefinition.Resolve();

    public sealed class Data : AConfigData
    {
        public string? defaultAvailabilityRemoteDefinition;
        public Dictionary<string, string>? overridePerCampaignId = [];
    }
}
