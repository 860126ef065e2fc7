using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>Takes a tile from the cat that walks up to an empty step.</summary>
public sealed class CLBridgeStepTrigger : Component
{
    private CLBridgeStep? _owner;

    public void InitOwner(CLBridgeStep owner) => _owner = owner;

    protected override void OnContactEnter(Collider other)
    {
        if (_owner is { IsUnlocked: false } && other.Get<Player>() is { } cat && cat.HasBridgeTile())
        {
            _owner.Unlock();
            cat.SendATileToBridge(_owner);
        }
    }
}
