/*
 * Lets a remote document swap an offer's popup view. ApplyRemoteData looks up a variant by its key
 * and stores its template; PopupTemplate prefers that one and otherwise returns the authored one.
 */
using Korvel.Core;
using Korvel.DynamicOffers;

namespace Korvel.OfferPopups;

/// <summary>Gives an offer a popup.</summary>
public class PopupOfferExtension : IOfferRemoteExtension<PopupOfferExtension.OfferPopupRemoteData>
{
    [Authored] private Template? popupTemplate;
    [Authored] private Template? popupIconGraphic;

    private Template? _activePopupTemplate;

    /// <summary>The remotely chosen variant, or else the authored view.</summary>
    public Template? PopupTemplate => _activePopupTemplate ?? popupTemplate;

    public Template? PopupIconGraphic => popupIconGraphic;

    public virtual void ApplyRemoteData(ARemoteOfferExtensionCustomData? data)
    {
        // With no data, or a null or empty key, a variant chosen by an earlier call stays in
        // force.
        if (data is not OfferPopupRemoteData { popupPrefabKey: { Length: > 0 } key })
        {
            return;
        }

        OfferPopupDefinition? variant = DefinitionResolver.FindDefinition<OfferPopupDefinition>(key);
        // An unknown key stores null, which drops any earlier variant and brings back the authored
        // popupTemplate.
        _activePopupTemplate = variant?.PopUpReference;
        if (variant == null)
        {
            DebugLog.Warning($"[PopupOfferExtension] Could not find a variant matching key: {key}. Using default.");
        }
    }

    public class OfferPopupRemoteData : ARemoteOfferExtensionCustomData
    {
        /// <summary>The asset name of an <see cref="OfferPopupDefinition"/>.</summary>
        public string? popupPrefabKey;
    }
}
