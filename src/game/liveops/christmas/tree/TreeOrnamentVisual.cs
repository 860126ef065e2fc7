namespace Quenmoor.ChristmasSystem;

/// <summary>The look of one slot of the tree, with its number.</summary>
public sealed class TreeOrnamentVisual : Component
{
    [Authored] private WorldLabel? label;
    [Authored] private SceneObject? unlockEffect;

    public void Initialize(string text, bool isUnlock)
    {
        label?.Text = text;
        unlockEffect?.SetActive(isUnlock);
    }
}
