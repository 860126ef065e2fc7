/*
 * Keeps the badge keys in one static table with a collection per category, from which checks and
 * counts are answered in memory. Initialize fills it from the save's JSON strings and must run
 * before keys are added, because a collection that is already there wins over a saved one.
 * AddNotifier and RemoveNotifier raise an event only after a real change, so widgets can follow
 * without polling. Neither writes the save; that takes a call of Save.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Quenmoor.Persistence;

namespace Korvel.Notifiers;

/// <summary>The "new" badges: keys by category, for things that the player has not looked at yet.</summary>
public static class NotifierController
{
    private static readonly OrderedDictionary<ENotifierCategory, NotifierCollection> _collections = [];

    public static void Initialize(IEnumerable<string> notifierJsonStrings)
    {
        foreach (string json in notifierJsonStrings)
        {
            Load(json);
        }

        // Gives categories absent from the save an empty collection; TryAdd leaves the loaded ones
        // alone.
        foreach (ENotifierCategory category in Enum.GetValues<ENotifierCategory>())
        {
            _collections.TryAdd(category, new NotifierCollection(category));
        }
    }

    public static void Save()
    {
        List<string> stored = SaveGameSystem.Data.notifierCollections;
        stored.Clear();
        // Empty collections are left out, since Initialize creates them again.
        stored.AddRange(_collections.Values.Where(collection => collection.HasData).Select(JsonConvert.SerializeObject));
        SaveGameSystem.Save();
    }

    public static bool IsValid(ENotifierCategory category, [NotNullWhen(true)] string? data) =>
        category != ENotifierCategory.None && !string.IsNullOrEmpty(data);

    public static bool AddNotifier(ENotifierCategory category, string? data)
    {
        if (!IsValid(category, data))
        {
            return false;
        }

        NotifierCollection collection = Find(category) ?? (_collections[category] = new NotifierCollection(category));
        if (!collection.TryAdd(data))
        {
            return false;
        }

        // The count is read after the change, so the first key of a category reports 1.
        NotifierEvents.RaiseNotifierAdded(category, data, collection.data.Count);
        return true;
    }

    public static bool RemoveNotifier(ENotifierCategory category, string? data)
    {
        if (!IsValid(category, data) || Find(category)?.TryRemove(data) != true)
        {
            return false;
        }

        NotifierEvents.RaiseNotifierRemoved(category, data, GetNotifierCount(category));
        return true;
    }

    public static void ClearNotifiers(ENotifierCategory category)
    {
        // Enumerable.Reverse copies the keys before the first removal, so the list can shrink
        // during the loop. Three keys raise three events, with totals 2, 1 and 0.
        foreach (string key in Enumerable.Reverse(Find(category)?.data ?? []))
        {
            RemoveNotifier(category, key);
        }
    }

    public static bool HasNotifier(ENotifierCategory category, string? data) =>
        IsValid(category, data) && Find(category)?.Contains(data) == true;

    public static bool HasAnyNotifiers(ENotifierCategory category) => GetNotifierCount(category) > 0;

    public static int GetNotifierCount(ENotifierCategory category) => Find(category)?.data.Count ?? 0;

    private static NotifierCollection? Find(ENotifierCategory category) =>
        category == ENotifierCategory.None ? null : _collections.GetValueOrDefault(category);

    private static void Load(string? json)
    {
        try
        {
            NotifierCollection collection = JsonConvert.DeserializeObject<NotifierCollection>(json ?? "")
                ?? throw new JsonException("The text is empty.");
            collection.data.RemoveAll(string.IsNullOrEmpty);
            // Of two saved collections for one category the first stays and the second is dropped.
            _collections.TryAdd(collection.category, collection);
        }
        catch (JsonException exception)
        {
            // A string that can't be parsed is logged and skipped, so the other collections still
            // load.
            DebugLog.Error(
                $"Failed to parse notifier collection from save data. String Length: {json?.Length ?? 0}.\nException:\n{exception}");
        }
    }
}
