namespace Quenmoor.Walls;

/// <summary>A trigger beside a breakable wall. The wall counts as broken once one of its blocks gets here.</summary>
public sealed class BreakableWallVisionBlockDeactivator : Component
{
    [Authored] private BreakableWall _owner = null!;

    protected override void OnContactEnter(Collider other)
    {
        if (other.Get<BreakableWallPart>()?.RelatedWall == _owner)
        {
            _owner.SetWallIsActuallyBroken();
        }
    }
}
