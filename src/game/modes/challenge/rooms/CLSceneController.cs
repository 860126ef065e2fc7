namespace Quenmoor.ChallengeLevels;

/// <summary>Hands a challenge level's rooms to the mode's controller. It must come after the cat in its scene.</summary>
public sealed class CLSceneController : Component
{
    [Authored] private List<CLRoom> _rooms = [];

    public IReadOnlyList<CLRoom> Rooms => _rooms;

    public override IEnumerable<string> FindProblems() => _rooms.Count == 0 ? ["it lists no rooms"] : [];

    protected override void OnFirstFrame() => ChallengeLevelEvents.OnSceneLoaded?.Invoke(_rooms);
}
