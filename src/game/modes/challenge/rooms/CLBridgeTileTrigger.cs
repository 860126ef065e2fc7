using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>Lets the cat pick a tile up by touching it.</summary>
public sealed class CLBridgeTileTrigger : Component
{
    private CLBridgeTile? _owner;

    public void InitOwner(CLBridgeTile owner) => _owner = owner;

    protected override void OnContactEnter(Collider other)
    {
        if (_owner is { State: BridgeTileState.NotCollected } && other.Get<Player>() != null)
        {
            _owner.SetState(BridgeTileState.Collected);
        }
    }
}
