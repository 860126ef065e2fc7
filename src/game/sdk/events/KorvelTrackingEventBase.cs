using Keys = Korvel.Runtime.Events.KorvelTrackingEventDimensionKeys;

namespace Korvel.Runtime.Events;

/// <summary>An analytics event with named dimensions. Its setters chain, and ignore an empty text.</summary>
public abstract class KorvelTrackingEventBase<T> where T : KorvelTrackingEventBase<T>
{
    public const int MaxDimensionsCount = 10;

    private readonly Dictionary<string, string> _dimensions = [];

    public Dictionary<string, string> GetDimensions() => _dimensions;

    public T SetDimension(string? key, string? value)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
        {
            return (T)this;
        }

        if (_dimensions.Count >= MaxDimensionsCount && !_dimensions.ContainsKey(key))
        {
            throw new InvalidOperationException("Maximum number of dimensions reached. Cannot add more dimensions.");
        }

        _dimensions[key] = value;
        return (T)this;
    }

    public T AddCustomDimension(string? key, string? value) => SetDimension(key, value);

    public T SetFeature(string? feature) => SetDimension(Keys.Feature, feature);

    public T SetLocation(string? location) => SetDimension(Keys.Location, location);

    public T SetLevel(string? level) => SetDimension(Keys.Level, level);

    public T SetRewards(string? rewards) => SetDimension(Keys.Rewards, rewards);

    public T SetCosts(string? costs) => SetDimension(Keys.Costs, costs);

    public T SetTrigger(string? trigger) => SetDimension(Keys.Trigger, trigger);

    public T SetItemID(string? itemID) => SetDimension(Keys.ItemID, itemID);

    public T SetItemType(string? itemType) => SetDimension(Keys.ItemType, itemType);
}
