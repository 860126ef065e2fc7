namespace Quenmoor.Core;

/// <summary>Where the player is in the challenge levels.</summary>
public interface IChallengeProgressProvider
{
    int ChallengeZone { get; }

    int ChallengeLevel { get; }

    int ChallengeRoom { get; }
}
