using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>One level: the scene that it is played in.</summary>
public class LevelDefinition : ADefinition
{
    public SceneReference SceneReference { get; set; } = new();

    /// <summary>The scene's file name, with its extension.</summary>
    public string SceneName => SceneReference.ScenePath.Split('/')[^1];

    public string SceneNameWithoutExtension => Path.GetFileNameWithoutExtension(SceneName);
}

/// <summary>One normal level.</summary>
public sealed class MainLevelDefinition : LevelDefinition;

/// <summary>The path of a scene's file in the content, with its extension; in content, a path to a file that is there.</summary>
public sealed class SceneReference : IContentValue<SceneReference>
{
    private const string Extension = ".yaml";

    public string ScenePath { get; set; } = "";

    public static implicit operator string(SceneReference reference) => reference.ScenePath;

    public static SceneReference Read(ContentNode node)
    {
        if (!Content.HasFile(node.Text))
        {
            IEnumerable<string> scenes = Content.PathsIn("levels").Concat(Content.PathsIn("scenes")).Select(path => path + Extension);
            throw node.Unknown("scene file", node.Text, scenes);
        }

        return new SceneReference { ScenePath = node.Text };
    }
}
