/*
 * Raises OnCatEnteredRoom at the cat's first contact. The flag is never cleared, so walking out
 * and in again reports nothing more. Initialize has to run before any contact; until then a
 * contact only logs an error.
 */
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>Reports the cat's first step into a room.</summary>
public sealed class CLRoomEntranceTrigger : Component
{
    private CLRoom? _challengeLevelRoom;
    private bool _isCatEverEntered;

    public CLRoomEntrance? Entrance { get; private set; }

    public void Initialize(CLRoom room, CLRoomEntrance owner) => (_challengeLevelRoom, Entrance) = (room, owner);

    protected override void OnContactEnter(Collider other)
    {
        if (_challengeLevelRoom == null)
        {
            DebugLog.Error($"CLRoomEntranceTrigger has not been initialized for {Name}.");
        }
        else if (!_isCatEverEntered && other.Get<Player>() != null)
        {
            _isCatEverEntered = true;
            ChallengeLevelEvents.OnCatEnteredRoom?.Invoke(_challengeLevelRoom);
        }
    }
}
