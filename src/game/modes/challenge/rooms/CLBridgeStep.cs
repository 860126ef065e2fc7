/*
 * Keeps track of whether one gap in the bridge is filled. The trigger calls Unlock when the cat
 * has a tile to give, and the tile reports itself through SetCurrentTile.
 */
namespace Quenmoor.ChallengeLevels;

/// <summary>A gap in a bridge that takes one tile. Until then unseen walls keep the cat off it.</summary>
public sealed class CLBridgeStep : Component
{
    [Authored] private Transform _placeHolderImageTr = null!;
    [Authored] private CLBridgeStepTrigger _trigger = null!;
    [Authored] private List<SceneObject> _unlockableWalls = [];

    [Authored] public Transform TileParentTr { get; private set; } = null!;

    public CLBridge? Bridge { get; private set; }

    public bool IsUnlocked { get; private set; }

    public CLBridgeTile? CurrentTile { get; private set; }

    public void SetOwner(CLBridge bridge) => Bridge = bridge;

    public void Unlock()
    {
        // Set before the tile arrives, so the trigger does not take a second one for this step.
        IsUnlocked = true;
        _unlockableWalls.ForEach(wall => wall.SetActive(false));
    }

    /// <summary>
    /// Null marks the step as empty and brings the placeholder back; the walls are switched by
    /// Unlock alone.
    /// </summary>
    public void SetCurrentTile(CLBridgeTile? tile)
    {
        CurrentTile = tile;
        IsUnlocked = tile != null;
        _placeHolderImageTr.Owner.SetActive(tile == null);
    }

    protected override void OnCreated() => _trigger.InitOwner(this);
}
