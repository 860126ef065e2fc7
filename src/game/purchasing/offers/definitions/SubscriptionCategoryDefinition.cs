/*
 * Holds a shop group's title and its subscriptions in authored order, the first of which is handed
 * out as the active one.
 */
using Korvel.Core;

namespace Korvel.Subscriptions;

/// <summary>A titled group of subscriptions, for a shop screen.</summary>
public sealed class SubscriptionCategoryDefinition : ADefinition
{
    [Authored] private LocalizedString? title;
    [Authored] private DefinitionRef<SubscriptionDefinition>[] subscriptions = [];

    public LocalizedString? Title => title;

    public IReadOnlyList<DefinitionRef<SubscriptionDefinition>> Subscriptions => subscriptions;

    /// <summary>
    /// Nothing is checked about the entry; an empty list gives the default reference.
    /// </summary>
    public DefinitionRef<SubscriptionDefinition> GetActiveSubscription() => subscriptions.FirstOrDefault();
}
