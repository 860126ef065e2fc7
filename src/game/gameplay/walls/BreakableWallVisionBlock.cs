namespace Quenmoor.Walls;

/// <summary>An unseen collider that stops the guards' sight, and bullets, while its wall stands.</summary>
public sealed class BreakableWallVisionBlock : Component
{
    [Authored] private BreakableWallPart _block = null!;

    /// <summary>The block on whose behalf it takes bullets.</summary>
    public new BreakableWallPart Owner => _block;

    public void Hide() => base.Owner.SetActive(false);
}
