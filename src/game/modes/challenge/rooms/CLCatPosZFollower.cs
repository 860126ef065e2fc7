/*
 * Copies the cat's z in each physics step and leaves x and y alone. Without a living cat the
 * object stays where it is.
 */
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>Keeps level with the cat along z.</summary>
public sealed class CLCatPosZFollower : Component
{
    private Player? _player;

    protected override void OnFirstFrame() => _player = Player.Instance;

    protected override void OnPhysicsStep()
    {
        if (_player.IsAlive())
        {
            Transform.Position = Transform.Position with { Z = _player.Transform.Position.Z };
        }
    }
}
