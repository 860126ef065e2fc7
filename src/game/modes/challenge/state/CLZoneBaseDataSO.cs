namespace Quenmoor.ChallengeLevels;

/// <summary>A zone of challenge levels.</summary>
public sealed class CLZoneBaseDataSO : Asset
{
    /// <summary>A key of the string table.</summary>
    public string zoneName = "";

    /// <summary>The normal level that opens it. Only its distance from the first zone's counts.</summary>
    public int zoneUnlockLevel;

    [Authored] public Sprite zoneCoverImage = null!;
    public List<CLLevelBaseDataSO> levels = [];

    public override IEnumerable<string> FindProblems() => Localization.Has(zoneName) ? [] : [$"there is no text '{zoneName}'"];
}

/// <summary>All zones, in their order.</summary>
public sealed class CLZoneBaseDataCollectionSO : Asset
{
    public List<CLZoneBaseDataSO> zones = [];

    public override IEnumerable<string> FindProblems() =>
        from zone in zones.Index()
        from level in zone.Item.levels.Index()
        where (level.Item.zoneIndex, level.Item.levelIndex) != (zone.Index, level.Index)
        select $"{level.Item.Name} must have zoneIndex {zone.Index} and levelIndex {level.Index}";
}
