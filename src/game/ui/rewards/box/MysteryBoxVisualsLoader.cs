/*
 * Keeps a box's two images in step: loading and clearing both set the wanted visibility and the
 * sprites, then let UpdateVisibility decide for the pair.
 */
namespace Quenmoor.Rewards;

/// <summary>Shows a box's lid and base: both, or neither.</summary>
public sealed class MysteryBoxVisualsLoader : Component, IDisposable
{
    [Authored] private Image lidImage = null!;
    [Authored] private Image baseImage = null!;
    private bool _targetVisibility;

    public void LoadVisuals(Sprite? lid, Sprite? @base)
    {
        _targetVisibility = true;
        lidImage.Sprite = lid;
        baseImage.Sprite = @base;
        UpdateVisibility();
    }

    public void ClearVisuals()
    {
        _targetVisibility = false;
        lidImage.Sprite = null;
        baseImage.Sprite = null;
        UpdateVisibility();
    }

    public void Dispose() => ClearVisuals();

    /// <summary>
    /// Hides both images until LoadVisuals has been called, even if they were authored with
    /// sprites.
    /// </summary>
    protected override void OnCreated() => UpdateVisibility();

    protected override void OnDestroying() => ClearVisuals();

    private void UpdateVisibility()
    {
        // A lid without a base, or a base without a lid, hides both.
        bool isVisible = _targetVisibility && lidImage.Sprite != null && baseImage.Sprite != null;
        lidImage.Enabled = isVisible;
        baseImage.Enabled = isVisible;
    }
}
