namespace Quenmoor.Traps;

/// <summary>A barrier of beams. It does no harm, but nothing gets through until its button switches it off.</summary>
public sealed class LaserWall : Component
{
    [Authored] private Collider _collider = null!;
    [Authored] private LaserWallEffects _effects = null!;

    /// <summary>On until its button switches it off, for good.</summary>
    public bool IsActive => _collider.Enabled;

    public void SetIsActive(bool isActive)
    {
        _collider.Enabled = isActive;
        _effects.ToggleVisuals(isActive);
    }

    protected override void OnCreated() => SetIsActive(true);
}
