using System.Globalization;

namespace Korvel.LevelManagement;

/// <summary>Finds the pack of a level's scene.</summary>
public static class AddressableLevelsUtility
{
    private const string RuleConfigPath = "LevelPackRuleConfig";

    private static LevelPackRuleConfig? Config => Assets.Find<LevelPackRuleConfig>(RuleConfigPath);

    /// <summary>The level's number is what follows the key's last underscore.</summary>
    public static string? GetLevelPackLabelForKey(string? key) =>
        int.TryParse(key?.Split('_')[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int levelNumber)
            ? Config?.levelPackRules?.Select(rule => rule.Resolve()).FirstOrDefault(rule => rule?.Covers(levelNumber) == true)?.Label
            : null;
}
