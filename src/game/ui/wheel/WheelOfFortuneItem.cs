/*
 * Shows a cosmetic's sprite and passes the wheel's highlight and win signals to an animator. The
 * animator is optional; without one, both signals do nothing.
 */
using Quenmoor.Cosmetics;

namespace Quenmoor.Wheel;

/// <summary>The picture on one wedge of the wheel.</summary>
public sealed class WheelOfFortuneItem : Component
{
    private static readonly int Win = Animator.Hash("Win");
    private static readonly int Highlighted = Animator.Hash("Highlighted");

    [Authored] private Image image = null!;
    [Authored, Animates("Win", "Highlighted")] private Animator? animator;

    public void SetItem(CosmeticDefinition cosmetic) => image.Sprite = cosmetic.Sprite;

    /// <summary>
    /// A lasting state rather than a trigger: it holds until the wheel switches it off.
    /// </summary>
    public void SetHighlighted(bool on) => animator?.SetBool(Highlighted, on);

    public void PlayWinFeedback() => animator?.SetTrigger(Win);
}
