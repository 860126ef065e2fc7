/*
 * Checks a list of required offers, authored or remotely replaced, each time the base class calls
 * Evaluate.
 */
using Korvel.Core;
using Korvel.DynamicOffers.Utility;

namespace Korvel.DynamicOffers;

/// <summary>Met when every listed offer is bought, and so by an empty list.</summary>
public sealed class AllOfferBoughtCondition : APurchaseCondition, IOfferRemoteExtension<AllOfferBoughtCondition.RemoteData>
{
    [Authored] private DefinitionRef<AOfferDefinition>[] requiredOffers = [];

    public void ApplyRemoteData(ARemoteOfferExtensionCustomData? data)
    {
        if (data is RemoteData remote)
        {
            // Only swaps the list; the flag follows at the next Initialize or purchase.
            requiredOffers = RemoteOfferUtility.FindAndConvertToDefinitionRefs<AOfferDefinition>(remote.requiredOffers);
        }
    }

    /// <summary>
    /// One entry that no longer resolves counts as not bought and keeps this unmet.
    /// </summary>
    protected override bool Evaluate() => requiredOffers.All(IsPurchased);

    public sealed class RemoteData : ARemoteOfferExtensionCustomData
    {
        public string[]? requiredOffers;
    }
}
