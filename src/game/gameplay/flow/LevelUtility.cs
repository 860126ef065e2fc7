namespace Quenmoor.Game;

/// <summary>The name under which a normal level is reported.</summary>
public static class LevelUtility
{
    public const string LevelPrefix = "Level_";

    public static string GetLevelName(int index) => $"{LevelPrefix}{index + 1}";
}
