using Korvel.Core;
using Korvel.Rewards;

namespace Korvel.DynamicOffers;

/// <summary>Describes an offer's rewards one by one, for a view that has room for it.</summary>
public sealed class DetailedRewardDescriptionOfferExtension : IOfferExtension
{
    [Authored] private Entry[] entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    public sealed class Entry
    {
        public DefinitionRef<ARewardDefinition> reward;
        public LocalizedString? description;
        public Sprite? icon;
    }
}
