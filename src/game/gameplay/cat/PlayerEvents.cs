using Quenmoor.ChallengeLevels;

namespace Quenmoor.Objects.Player;

/// <summary>What the cat tells its attachments and the tutorials.</summary>
public static class PlayerEvents
{
    /// <summary>In every physics step, with the distance moved since the last.</summary>
    public static Action<float>? OnPlayerSpeedChanged;

    public static Action<CLBridgeTile>? OnBridgeTileCollected;

    public static Action<CLBridgeTile>? OnBridgeTilePlaced;

    public static Action<bool>? OnPlayerVisibilityChange;
}
