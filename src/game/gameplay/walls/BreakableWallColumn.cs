namespace Quenmoor.Walls;

/// <summary>One stack of a breakable wall's blocks.</summary>
public sealed class BreakableWallColumn : Component
{
    [Authored] private List<BreakableWallPart> _blocks = [];

    public IReadOnlyList<BreakableWallPart> Blocks => _blocks;
}
