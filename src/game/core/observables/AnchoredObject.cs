namespace Korvel.Core;

/// <summary>A default value under a stack of overrides, each held by the object that set it; the newest wins.</summary>
public class AnchoredObject<T>(T defaultValue)
{
    private readonly T _defaultValue = defaultValue;
    private readonly List<OverrideEntry> _overrideEntries = [];
    private readonly Observable<T> _activeValue = new(defaultValue);

    public IObservable<T> ActiveValue => _activeValue;

    public void Override(T value, object? anchor)
    {
        RemoveEntriesOf(anchor);
        _overrideEntries.Add(new OverrideEntry(value, anchor));
        _activeValue.Set(value);
    }

    public void ClearOverride(object? anchor)
    {
        RemoveEntriesOf(anchor);
        _activeValue.Set(_overrideEntries.Count > 0 ? _overrideEntries[^1].Value : _defaultValue);
    }

    private void RemoveEntriesOf(object? anchor) => _overrideEntries.RemoveAll(entry => ReferenceEquals(entry.Anchor, anchor));

    private readonly record struct OverrideEntry(T Value, object? Anchor);
}

/// <summary>A switch that several objects can hold on or off.</summary>
public sealed class AnchoredBool(bool defaultValue) : AnchoredObject<bool>(defaultValue);
