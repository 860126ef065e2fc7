using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>A titled group of offers, for a shop screen.</summary>
public sealed class OfferCategoryDefinition : ADefinition
{
    [Authored] private LocalizedString? title;
    [Authored] private DefinitionRef<AOfferDefinition>[] offers = [];

    public LocalizedString? Title => title;

    public IReadOnlyList<DefinitionRef<AOfferDefinition>> Offers => offers;
}
