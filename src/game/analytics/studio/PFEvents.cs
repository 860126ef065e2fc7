using Quenmoor.Core;

namespace Quenmoor.Events;

/// <summary>Holds the progress that the studio's vocabulary reads; constructing one sets it.</summary>
public sealed class PFEvents
{
    public PFEvents(ILevelProgressProvider levelProvider, IChallengeProgressProvider challengeProvider) =>
        Data = new DataProvider(levelProvider, challengeProvider);

    public static DataProvider? Data { get; private set; }
}
