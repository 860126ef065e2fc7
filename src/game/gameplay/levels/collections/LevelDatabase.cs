/*
 * Resolves the authored references once, on first use, and answers lookups by type or by id from
 * that array. A lookup by type prefers the selected collection and falls back to the default one.
 * Failed lookups log an error and return null, so callers have to check.
 */
using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>All level collections of the game.</summary>
public sealed class LevelDatabase : ADatabase
{
    [Authored] private List<DefinitionRef<ALevelCollection>> levelCollections = [];

    private ALevelCollection?[] _levelCollections = [];

    /// <summary>A reference that does not resolve gives an empty entry.</summary>
    public IReadOnlyList<ALevelCollection?> LevelCollections
    {
        get
        {
            // Later changes to the authored list are not seen once the array holds entries.
            if (_levelCollections.Length == 0)
            {
                _levelCollections = [.. levelCollections.Select(reference => reference.Resolve())];
            }

            return _levelCollections;
        }
    }

    /// <summary>
    /// OfType also drops the empty entries, so the predicate never meets a null.
    /// </summary>
    public T? GetSelectedLevelCollection<T>() where T : ALevelCollection =>
        LevelCollections.OfType<T>().FirstOrDefault(collection => collection.IsSelectedList) ?? GetDefaultLevelCollection<T>();

    public T? GetDefaultLevelCollection<T>() where T : ALevelCollection
    {
        T? match = LevelCollections.OfType<T>().FirstOrDefault(collection => collection.IsDefaultList);
        if (match == null)
        {
            LogMissingCollection<T>();
        }

        return match;
    }

    public ALevelCollection? GetLevelCollectionFromId(string collectionId)
    {
        ALevelCollection? match = LevelCollections.FirstOrDefault(collection => collection?.Id.ToString() == collectionId);
        if (match == null)
        {
            DebugLog.Error($"No LevelCollection found for ID: {collectionId}");
        }

        return match;
    }

    /// <summary>
    /// Resolves the references anew instead of reading the array. One that gives null makes the
    /// result false; an empty list counts as valid.
    /// </summary>
    public bool IsDatabaseValid() =>
        levelCollections.TrueForAll(reference => reference.IsValid && reference.Resolve()?.AreAllLevelsValid() == true);

    internal static void LogMissingCollection<T>() => DebugLog.Error($"No DefaultLevelCollection of type {typeof(T).Name} found");
}
