/*
 * Looks for one bought offer in a list, authored or remotely replaced, each time the base class
 * calls Evaluate.
 */
using Korvel.Core;
using Korvel.DynamicOffers.Utility;

namespace Korvel.DynamicOffers;

/// <summary>Met when at least one listed offer is bought.</summary>
public sealed class AnyOfferBoughtCondition : APurchaseCondition, IOfferRemoteExtension<AnyOfferBoughtCondition.RemoteData>
{
    [Authored] private DefinitionRef<AOfferDefinition>[] requiredOffers = [];

    public void ApplyRemoteData(ARemoteOfferExtensionCustomData? data)
    {
        if (data is RemoteData remote)
        {
            // The flag keeps its old value until the next Initialize or purchase.
            requiredOffers = RemoteOfferUtility.FindAndConvertToDefinitionRefs<AOfferDefinition>(remote.requiredOffers);
        }
    }

    /// <summary>
    /// An empty list is not met, since Any finds nothing in it.
    /// </summary>
    protected override bool Evaluate() => requiredOffers.Any(IsPurchased);

    public sealed class RemoteData : ARemoteOfferExtensionCustomData
    {
        public string[]? requiredOffers;
    }
}
