namespace Quenmoor.Cosmetics;

/// <summary>Starts an animator over whenever a loader has produced a new look, so that it takes hold of the new parts.</summary>
public sealed class CosmeticAnimatorTrigger : Component
{
    private const float RestartDelay = 0.001f;

    [Authored] private CosmeticLoader cosmeticLoader = null!;
    [Authored] private Animator animator = null!;
    [Authored] private string customAnimationTrigger = "";
    private int _triggerHash;

    protected override void OnCreated()
    {
        _triggerHash = Animator.Hash(customAnimationTrigger);
        cosmeticLoader.OnAssetLoaded += HandleAssetLoaded;
    }

    protected override void OnDestroying() => cosmeticLoader.OnAssetLoaded -= HandleAssetLoaded;

    private void HandleAssetLoaded(SceneObject instance)
    {
        Owner.SetActive(false);
        CallAfterRealTime(RestartDelay, Restart);
    }

    private void Restart()
    {
        Owner.SetActive(true);
        animator.Rebind();
        if (customAnimationTrigger.Length > 0)
        {
            animator.SetTrigger(_triggerHash);
        }
    }
}
