/*
 * Checks that a list of offers, authored or remotely replaced, holds no bought one, each time the
 * base class calls Evaluate.
 */
using Korvel.Core;
using Korvel.DynamicOffers.Utility;

namespace Korvel.DynamicOffers;

/// <summary>Met until one of the listed offers is bought.</summary>
public sealed class NoOfferBoughtCondition : APurchaseCondition, IOfferRemoteExtension<NoOfferBoughtCondition.RemoteData>
{
    [Authored] private DefinitionRef<AOfferDefinition>[] forbiddenOffers = [];

    public void ApplyRemoteData(ARemoteOfferExtensionCustomData? data)
    {
        if (data is RemoteData remote)
        {
            // The new list counts from the next Initialize or purchase.
            forbiddenOffers = RemoteOfferUtility.FindAndConvertToDefinitionRefs<AOfferDefinition>(remote.forbiddenOffers);
        }
    }

    /// <summary>
    /// An empty list is met, and an entry that no longer resolves does not block.
    /// </summary>
    protected override bool Evaluate() => !forbiddenOffers.Any(IsPurchased);

    public sealed class RemoteData : ARemoteOfferExtensionCustomData
    {
        public string[]? forbiddenOffers;
    }
}
