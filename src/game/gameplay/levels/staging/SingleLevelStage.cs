using Korvel.LevelContent;

namespace Korvel.LevelManagement;

/// <summary>Makes a stage the one on which levels are built, for as long as its scene is loaded.</summary>
public sealed class SingleLevelStage : Component
{
    [Authored] private LevelStage _stage = null!;

    protected override void OnCreated() => SingleLevelStageProvider.Instance.RegisterProvider(_stage);

    protected override void OnDestroying() => SingleLevelStageProvider.Instance.DeregisterProvider(_stage);
}
