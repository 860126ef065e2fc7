/*
 * Current gives the level collection ids of the player's test group, using the built-in pair when
 * the entry or its list is missing.
 */
namespace Quenmoor.RemoteConfig;

/// <summary>Which level collections are played.</summary>
public sealed class LevelManagerRemoteConfigParameter : ATestGroupParameter<AllTGsLevelManagerConfigData, LevelManagerConfigData>
{
    /// <summary>The main levels, then the challenge levels.</summary>
    public static readonly IReadOnlyList<int> DefaultLevelCollectionIds = [28284684, 880333618];

    public static LevelManagerConfigData Current => Read<LevelManagerRemoteConfigParameter>().SelectedEntry();
}

public sealed record LevelManagerConfigData(List<int> ActiveLevelCollectionIds);

public sealed class AllTGsLevelManagerConfigData : ATestGroupConfigData<LevelManagerConfigData>
{
    /// <summary>
    /// The spread makes a new list for each entry, so changing one does not alter the shared
    /// defaults.
    /// </summary>
    protected override LevelManagerConfigData CreateBuiltInEntry() => new([.. LevelManagerRemoteConfigParameter.DefaultLevelCollectionIds]);

    /// <summary>
    /// An empty list is kept as it is; only a null one is replaced.
    /// </summary>
    protected override LevelManagerConfigData WithLists(LevelManagerConfigData entry) =>
        entry.ActiveLevelCollectionIds == null ? CreateBuiltInEntry() : entry;
}
