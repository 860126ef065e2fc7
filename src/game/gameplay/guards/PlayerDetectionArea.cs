using Quenmoor.Objects.Player;

namespace Quenmoor.Guards;

public delegate void PlayerDetectionDelegate(Player player);

/// <summary>A trigger that reports the cat in every physics step that it spends inside.</summary>
public sealed class PlayerDetectionArea : Component
{
    public event PlayerDetectionDelegate? OnPlayerDetected;

    protected override void OnContactStay(Collider other)
    {
        if (other.TryGet(out Player? player))
        {
            OnPlayerDetected?.Invoke(player);
        }
    }
}
