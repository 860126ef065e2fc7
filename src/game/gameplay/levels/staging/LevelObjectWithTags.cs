namespace Korvel.LevelContent;

/// <summary>A level object that lends its tags to the levels that use it.</summary>
public class LevelObjectWithTags : ALevelObject
{
    [Authored] private LevelTagCollection tags;

    public override void GetCombinedLevelTags(ISet<LevelTag> levelTags) => levelTags.UnionWith(tags.Tags);
}
