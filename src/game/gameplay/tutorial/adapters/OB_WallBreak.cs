using Quenmoor.Walls;

namespace Quenmoor.Game.Onboarding.Extra;

/// <summary>Fires a tutorial step when a wall breaks.</summary>
public sealed class OB_WallBreak : Component
{
    [Authored] private OnboaringStepActivator _obStep = null!;
    [Authored] private BreakableWall _wall = null!;

    protected override void OnCreated() => _wall.Event_OnWallActualBreak += _obStep.TryActivateIt;
}
