namespace Quenmoor.ChallengeLevels;

/// <summary>Where the cat stands when the level starts in this room.</summary>
public sealed class CLCatRespawnPoint : Component
{
    protected override void OnCreated() => Transform.LocalPosition = Transform.LocalPosition.Flat();
}
