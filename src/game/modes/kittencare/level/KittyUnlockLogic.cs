using Quenmoor.Objects.Player;

namespace Quenmoor.FeedTheKitty;

/// <summary>Sends the kitten after the cat when its cage opens.</summary>
public sealed class KittyUnlockLogic : Component
{
    [Authored] private KittyCage _kittyCage = null!;
    [Authored] private Kitty _kitty = null!;

    protected override void OnFirstFrame() => _kittyCage.Event_OnKittyCageUnlock += () => _kitty.FreeKittyNow(Player.Instance.Transform);
}
