using Quenmoor.ChristmasSystem;

namespace Quenmoor.UI.Christmas;

/// <summary>Shows the seasonal decoration around the level while the event is running.</summary>
public sealed class BackgroundView : Component
{
    [Authored] private SceneObject backgroundContentParent = null!;

    protected override void OnCreated() => ChristmasEvents.OnUISetActive += backgroundContentParent.SetActive;

    protected override void OnDestroying() => ChristmasEvents.OnUISetActive -= backgroundContentParent.SetActive;
}
