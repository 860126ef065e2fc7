/*
 * Joins the level and challenge providers into the one object that PFEvents.Data exposes to the
 * event vocabulary.
 */
using Quenmoor.Core;

namespace Quenmoor.Events;

/// <summary>The player's progress in the main and the challenge levels, in one place.</summary>
public sealed class DataProvider(ILevelProgressProvider levelProvider, IChallengeProgressProvider challengeProvider)
{
    private readonly ILevelProgressProvider _levelProvider = levelProvider;
    private readonly IChallengeProgressProvider _challengeProvider = challengeProvider;

    public int CurrentLevelIndex { get; }

    public int CurrentProgression { get; }

    public int CurrentProgressionIndex { get; }

    /// <summary>
    /// Asks the provider on each read, so an event text built from it carries the level of that
    /// moment; the challenge properties below do the same.
    /// </summary>
    public int CurrentLevel => _levelProvider.CurrentLevel;

    public int ChallengeZone => _challengeProvider.ChallengeZone;

    public int ChallengeLevel => _challengeProvider.ChallengeLevel;

    public int ChallengeRoom => _challengeProvider.ChallengeRoom;
}
