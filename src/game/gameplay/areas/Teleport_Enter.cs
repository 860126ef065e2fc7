using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Quenmoor.Areas;

/// <summary>A pad that sends the cat to its exit. A cat that arrives on one has to step off it before it is sent on.</summary>
public sealed class Teleport_Enter : Component
{
    [Authored] private bool _isEntrance = true;
    [Authored] private Teleport_Exit _relatedExit = null!;

    protected override void OnContactEnter(Collider other)
    {
        if (_isEntrance && other.Get<Player>() is { IsBusy: false } cat && GameController.Instance.IsLevelRunningNormally)
        {
            cat.StartTeleporting(this, _relatedExit);
            _relatedExit.Open();
        }
    }
}
