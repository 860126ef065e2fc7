using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>One level: the scene that it is played in.</summary>
public class LevelDefinition : ADefinition
{
    public SceneReference SceneReference { get; set; } = new();

    /// <summary>The scene's file name, with its extension.</summary>
    public string SceneName => SceneReference.ScenePath.Split('/')[^1];

    public string SceneNameWithoutExtension => Path.GetFileNameWithoutExtension(SceneName);

    public override IEnumerable<string> FindProblems() =>
        Content.HasFile(SceneReference) ? base.FindProblems() : [$"there is no scene file '{SceneReference.ScenePath}'"];
}

/// <summary>One normal level.</summary>
public sealed class MainLevelDefinition : LevelDefinition;

/// <summary>The path of a scene's file in the content, with its extension.</summary>
[ShortForm(nameof(ScenePath))]
public sealed class SceneReference
{
    public string ScenePath { get; set; } = "";

    public static implicit operator string(SceneReference reference) => reference.ScenePath;
}
