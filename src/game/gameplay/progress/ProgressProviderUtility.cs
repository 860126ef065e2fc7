using Quenmoor.Game;

namespace Quenmoor.Core;

/// <summary>The player's progress in the mode being played and in the main levels. The figures need their provider assigned.</summary>
public static class ProgressProviderUtility
{
    public static ILevelProgressProvider CurrentProgressProvider { get; set; } = null!;

    public static ILevelProgressProvider MainLevelsProgressProvider { get; set; } = null!;

    public static ELevelType CurrentLevelType { get; set; }

    public static int CurrentProgression => CurrentProgressProvider.CurrentProgression;

    public static int CurrentProgressionIndex => CurrentProgressProvider.CurrentProgressionIndex;

    public static int MainProgression => MainLevelsProgressProvider.CurrentProgression;

    public static int MainProgressionIndex => MainLevelsProgressProvider.CurrentProgressionIndex;

    public static int MainLevel => MainLevelsProgressProvider.CurrentLevel;

    public static int MainLevelIndex => MainLevelsProgressProvider.CurrentLevelIndex;
}

/// <summary>How analytics names the kinds of level.</summary>
public static class LevelTypeExtensions
{
    public static string TrackingName(this ELevelType type) => "main";
}
