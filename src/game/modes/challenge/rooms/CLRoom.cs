/*
 * Sets up one room and answers for its door, tiles and start point. OnCreated gathers the parts
 * from the children, and Init then either completes a room that was already passed or lays out its
 * tiles. When the entrance trigger raises OnCatEnteredRoom, the room it names shuts its door.
 * Door, bridge and entrance may be missing, but a respawn point is required.
 */
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>One room of a challenge level: a door that shuts behind the cat, tiles to collect and a bridge to build with them.</summary>
public sealed class CLRoom : Component
{
    private CLRoomLockDoor? _roomLockDoor;
    private CLBridge? _exitBridge;
    private CLCatRespawnPoint _catRespawnPoint = null!;
    private List<CLBridgeTileSpawnPoint> _bridgeTileSpawnPoints = [];

    public int RoomIndex { get; set; }

    /// <param name="isPassed">The cat is revived in a later room.</param>
    public void Init(bool isPassed)
    {
        if (isPassed)
        {
            InstantFinishExitBridge();
            LockIt(isInstant: true);
        }
        else
        {
            SpawnBridgeTiles();
        }
    }

    public void InstantFinishExitBridge()
    {
        // Points and steps are paired in list order up to the shorter list: three points and five
        // steps fill the first three. A room without a bridge spawns nothing here.
        foreach ((CLBridgeTileSpawnPoint point, CLBridgeStep step) in _bridgeTileSpawnPoints.Zip(_exitBridge?.BridgeSteps ?? []))
        {
            // Takes the walls away, which placing the tile does not do by itself.
            step.Unlock();
            point.SpawnBridgeTile(Transform).SendToBridgeStep(step, isInstant: true);
        }
    }

    public void SpawnBridgeTiles() => _bridgeTileSpawnPoints.ForEach(point => point.SpawnBridgeTile(Transform));

    public void LockIt(bool isInstant) => _roomLockDoor?.Come(isInstant);

    public void ResetCatPosToStartPoint()
    {
        Player.Instance.Transform.Position = _catRespawnPoint.Transform.Position;
        Player.Instance.Transform.Rotation = _catRespawnPoint.Transform.Rotation;
    }

    public void ResetCatToLastState() => ChallengeLevelEvents.OnCatStateReset?.Invoke();

    public override IEnumerable<string> FindProblems() =>
        Owner.GetInChildren<CLCatRespawnPoint>(includeInactive: true) == null ? ["it needs a CLCatRespawnPoint below it"] : [];

    protected override void OnCreated()
    {
        _roomLockDoor = Owner.GetInChildren<CLRoomLockDoor>();
        _exitBridge = Owner.GetInChildren<CLBridge>();
        _catRespawnPoint = Owner.GetInChildren<CLCatRespawnPoint>()!;
        _bridgeTileSpawnPoints = Owner.GetAllInChildren<CLBridgeTileSpawnPoint>();
        Owner.GetInChildren<CLRoomEntrance>()?.Initialize(this);
        ChallengeLevelEvents.OnCatEnteredRoom += LockIfEntered;
    }

    /// <summary>
    /// The event does not belong to this room and would otherwise go on calling it after its end.
    /// </summary>
    protected override void OnDestroying() => ChallengeLevelEvents.OnCatEnteredRoom -= LockIfEntered;

    private void LockIfEntered(CLRoom room)
    {
        // Every room hears of every entry, so each must check that it is the one meant.
        if (room == this)
        {
            LockIt(isInstant: false);
        }
    }
}
