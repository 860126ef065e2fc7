/*
 * Collects the details of a named event through chained setters. Action, detail and item data are
 * stored as dimensions, while the count has a property of its own. Rewards and costs write to the
 * same trigger, item id and item type, so one event can hold only one of the two forms; a flag for
 * each lets the other refuse.
 */
using Keys = Korvel.Runtime.Events.KorvelTrackingEventDimensionKeys;

namespace Korvel.Runtime.Events;

/// <summary>A named game event, which may carry a count.</summary>
public sealed class KorvelCustomInGameEvent(string? eventName) : KorvelTrackingEventBase<KorvelCustomInGameEvent>
{
    private bool _usedDetailedRewards;
    private bool _usedDetailedCosts;

    public string? EventName => eventName;

    public double? ItemValue { get; private set; }

    public KorvelCustomInGameEvent SetAction(string? action) => SetDimension(Keys.Action, action);

    public KorvelCustomInGameEvent SetActionDetail(string? detail) => SetDimension(Keys.ActionDetail, detail);

    /// <summary>A negative value is ignored.</summary>
    public KorvelCustomInGameEvent SetItemValue(double value)
    {
        // Zero is accepted; NaN fails the comparison and is ignored like a negative value.
        if (value >= 0)
        {
            ItemValue = value;
        }

        return this;
    }

    public KorvelCustomInGameEvent SetRewards(string? trigger, string? itemID, string? itemType)
    {
        // Checked before anything is written, so a refused call leaves the event as it was.
        // SetCosts followed by SetRewards throws, while repeating SetRewards passes.
        RefuseSecondItem(_usedDetailedCosts);
        _usedDetailedRewards = true;
        return SetTrigger(trigger).SetItemID(itemID).SetItemType(itemType);
    }

    public KorvelCustomInGameEvent SetCosts(string? trigger, string? itemID, string? itemType)
    {
        RefuseSecondItem(_usedDetailedRewards);
        _usedDetailedCosts = true;
        return SetTrigger(trigger).SetItemID(itemID).SetItemType(itemType);
    }

    // Detailed rewards and detailed costs share their three dimensions.
    private static void RefuseSecondItem(bool isOtherFormUsed)
    {
        if (isOtherFormUsed)
        {
            throw new InvalidOperationException("Cannot set both rewards and costs with the same detailed item data in the same event.");
        }
    }
}
