namespace Quenmoor.Objects.Player;

/// <summary>Shows and hides a piece of the cat on request. It keeps listening while it is hidden.</summary>
public sealed class PlayerVisibilityController : Component
{
    protected override void OnCreated() => PlayerEvents.OnPlayerVisibilityChange += HandlePlayerVisible;

    protected override void OnDestroying() => PlayerEvents.OnPlayerVisibilityChange -= HandlePlayerVisible;

    private void HandlePlayerVisible(bool isVisible) => Owner.SetActive(isVisible);
}
