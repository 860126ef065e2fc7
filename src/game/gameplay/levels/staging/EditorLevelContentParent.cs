namespace Korvel.LevelContent;

/// <summary>Marks, for tools, the object under which a content is edited.</summary>
public sealed class EditorLevelContentParent : Component;

/// <summary>Marks, for tools, an object that stands for an entry of the look-up list.</summary>
public sealed class LevelContentAssetData : Component;
