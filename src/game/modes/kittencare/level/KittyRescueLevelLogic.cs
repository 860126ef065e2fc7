using Quenmoor.Game;

namespace Quenmoor.FeedTheKitty;

/// <summary>Shows the cage and the kitten only when this level is being played as the rescue.</summary>
public sealed class KittyRescueLevelLogic : Component
{
    [Authored] private SceneObject KittyRescuePart = null!;

    protected override void OnCreated() => KittyRescuePart.SetActive(false);

    protected override void OnFirstFrame() => KittyRescuePart.SetActive(GameController.Instance.IsCurrentLevelTheKittyRescueLevel);
}
