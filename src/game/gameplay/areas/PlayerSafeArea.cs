using Quenmoor.Objects.Player;

namespace Quenmoor.Areas;

/// <summary>A place in which no guard catches the cat.</summary>
public sealed class PlayerSafeArea : Component
{
    protected override void OnContactEnter(Collider other) => other.Get<Player>()?.TryAddActiveSafeArea(this);

    protected override void OnContactExit(Collider other) => other.Get<Player>()?.TryRemoveActiveSafeArea(this);
}
