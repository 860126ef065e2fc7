/*
 * Moves, swells and shrinks an icon, then destroys it. The two scalings follow each other while
 * the move runs beside them, and the end of the move removes the object.
 */
using System.Globalization;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>The icon of a collected pumpkin, which lives for the length of its flight.</summary>
public sealed class PumpkinUICollectItem : Component
{
    private const float StartScale = 0.6f;
    private const float PeakScale = 1.5f;
    private const float EndScale = 0.3f;

    [Authored] private Label _amountText = null!;

    public void StartIt(Vector2 startAnchoredPos, Vector2 endAnchoredPos, float moveDuration, int amount)
    {
        Owner.SetActive(true);
        _amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        RectTransform.AnchoredPosition = startAnchoredPos;
        Transform.LocalScale = new Vector3(StartScale);
        // The peak falls in the middle of the flight: for 0.8 seconds it grows from 0.6 to 1.5 in
        // the first 0.4, then shrinks to 0.3.
        float half = moveDuration / 2;
        Transform.TweenScale(PeakScale, half).WithEase(Ease.InOutSine)
            .OnComplete(() => Transform.TweenScale(EndScale, half).WithEase(Ease.InOutSine));
        RectTransform.TweenAnchoredPosition(endAnchoredPos, moveDuration).WithEase(Ease.InOutSine).OnComplete(Owner.Destroy);
    }
}
