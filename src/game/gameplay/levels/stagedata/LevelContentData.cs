using Korvel.Core;

namespace Korvel.LevelContent;

/// <summary>A level, or one stage of it, as a JSON list of objects and the templates that its entries point to.</summary>
public sealed class LevelContentData : Asset
{
    public const string NamePrefix = "LevelContent_";

    [Authored, ReadOnly] private LevelTagCollection tags;
    [Authored] private string contentJson = "[]";
    [Authored] private List<AssetReference> assetLookUp = [];

    public LevelTagCollection Tags => tags;

    public string ContentJson => contentJson;

    public IReadOnlyList<AssetReference> AssetLookUp => assetLookUp;
}

/// <summary>The contents of a level's stages, in order.</summary>
[ShortForm(nameof(levelContents))]
public sealed class LevelContentDataCollection
{
    [Authored] private AssetReference<LevelContentData>[] levelContents = [];

    [Authored] public int FirstCollectibleIndex { get; private set; }

    public IReadOnlyList<AssetReference<LevelContentData>> LevelContents => levelContents;
}
