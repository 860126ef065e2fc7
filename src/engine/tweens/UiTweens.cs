/*
 * Fades, fills and slides UI components through Tween.To, with the component as target, so that a
 * tween ends when its component is destroyed.
 */
namespace Plumfall.Engine;

/// <summary>Tweens of UI components, which are their targets.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, to, duration, group);

    /// <summary>
    /// Each write takes the present color and swaps just its alpha, so a change of hue made
    /// meanwhile stays.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), to, duration, graphic);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, to, duration, image);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, to, duration, slider);
}
