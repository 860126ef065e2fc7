namespace Quenmoor.Core;

/// <summary>How far the player is in the normal levels, for tracking and events.</summary>
public interface ILevelProgressProvider
{
    int CurrentLevel { get; }

    int CurrentLevelIndex { get; }

    int CurrentProgression { get; }

    int CurrentProgressionIndex { get; }
}
