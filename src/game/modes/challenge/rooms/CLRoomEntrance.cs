namespace Quenmoor.ChallengeLevels;

/// <summary>The threshold of a room, far enough inside for the door to shut behind the cat.</summary>
public sealed class CLRoomEntrance : Component
{
    public CLRoomEntranceTrigger? Trigger { get; private set; }

    public void Initialize(CLRoom room)
    {
        Trigger = Owner.GetInChildren<CLRoomEntranceTrigger>();
        Trigger?.Initialize(room, this);
        Transform.LocalPosition = Transform.LocalPosition.Flat();
    }
}
