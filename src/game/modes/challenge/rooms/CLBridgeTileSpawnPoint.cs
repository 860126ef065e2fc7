/*
 * Creates a tile under the given parent and then lays it at this point's own world position and
 * rotation. The template must carry a CLBridgeTile, as callers use the result unchecked.
 */
namespace Quenmoor.ChallengeLevels;

/// <summary>The place of one bridge tile.</summary>
[ShortForm(nameof(TileTemplate))]
public sealed class CLBridgeTileSpawnPoint : Component
{
    [Authored] public Template TileTemplate { get; private set; } = null!;

    public CLBridgeTile SpawnBridgeTile(Transform parent)
    {
        SceneObject tile = TileTemplate.Instantiate(parent.Owner);
        tile.Transform.Position = Transform.Position;
        tile.Transform.Rotation = Transform.Rotation;
        return tile.Get<CLBridgeTile>()!;
    }
}
