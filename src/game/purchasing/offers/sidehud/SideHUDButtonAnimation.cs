/*
 * Drives one tween per button for its scale and a single one for the column's height. The height
 * is computed from the collection given to Initialize, which the caller goes on changing, so a
 * button has to be added or taken out before its show or hide is played. Both go through
 * PlayButtonAnimation, which retargets the column first and then replaces the button's own tween.
 * Initialize must come first, as it supplies the transform whose height is set.
 */
namespace Korvel.UI;

/// <summary>Pops the buttons of a side column in and out, and grows or shrinks the column with them.</summary>
public sealed class SideHUDButtonAnimation : Component
{
    /// <summary>
    /// Holds only tweens that have neither finished nor been replaced.
    /// </summary>
    private readonly Dictionary<SideHUDButton, Tween> _buttonTweens = [];

    [Authored] private VerticalLayout layoutGroup = null!;
    [Authored] private SideHUDAnimationConfig animationConfig = null!;

    private RectTransform _viewTransform = null!;
    private IReadOnlyCollection<SideHUDButton> _instantiatedButtons = [];
    private float _categorySpacing;
    /// <summary>
    /// The height last written, from which the next tween starts, so a change midway continues
    /// without a jump.
    /// </summary>
    private float _currentViewHeight;
    private float _targetViewHeight;
    private Tween? _resizeViewTween;

    public void Initialize(float categorySpacing, RectTransform viewTransform, IReadOnlyCollection<SideHUDButton> instantiatedButtons)
    {
        (_categorySpacing, _viewTransform, _instantiatedButtons) = (categorySpacing, viewTransform, instantiatedButtons);
        PlayResizeViewAnimation(skipAnimation: true);
    }

    public void PlayShowButtonAnimation(SideHUDButton button, bool skipAnimation, Action? onComplete = null) =>
        PlayButtonAnimation(button, 1, animationConfig.showEase, skipAnimation, onComplete);

    public void PlayHideButtonAnimation(SideHUDButton button, bool skipAnimation, Action? onComplete = null) =>
        PlayButtonAnimation(button, 0, animationConfig.hideEase, skipAnimation, onComplete);

    public void PlayResizeViewAnimation(bool skipAnimation)
    {
        _targetViewHeight = GetTargetViewHeight();
        _resizeViewTween?.Kill();
        // float.Epsilon is the smallest positive float, so this in effect asks whether the heights
        // are equal.
        if (skipAnimation || MathF.Abs(_currentViewHeight - _targetViewHeight) <= float.Epsilon)
        {
            SetViewHeight(_targetViewHeight);
            return;
        }

        // Growth uses the show ease and shrinkage the hide ease: from 100 to 160 is a show, from
        // 160 to 100 a hide.
        _resizeViewTween = Tween.To(_currentViewHeight, _targetViewHeight, animationConfig.showHideDuration, SetViewHeight, this)
            .WithEase(_currentViewHeight <= _targetViewHeight ? animationConfig.showEase : animationConfig.hideEase);
    }

    /// <summary>
    /// Three buttons 80 high with spacing 10 and a total padding of 20 give 240 + 20 + 20 = 280.
    /// With no buttons the result is the negated category spacing, so 0 for 0 and -12 for 12.
    /// </summary>
    public float GetTargetViewHeight() => _instantiatedButtons.Count == 0
        ? -_categorySpacing
        : _instantiatedButtons.Sum(button => button.ButtonRect.Height)
            + (layoutGroup.Spacing * (_instantiatedButtons.Count - 1))
            + layoutGroup.Padding.Total.Y;

    public void SetViewHeight(float height)
    {
        _currentViewHeight = height;
        _viewTransform.SizeDelta = _viewTransform.SizeDelta with { Y = height };
    }

    public Tween GetButtonTween(SideHUDButton button, float targetScale, Ease ease, Action? onComplete) =>
        Tween.To(button.Scale, targetScale, animationConfig.showHideDuration, button.SetScale, button)
            .WithEase(ease).OnComplete(onComplete);

    private void PlayButtonAnimation(SideHUDButton button, float targetScale, Ease ease, bool skipAnimation, Action? onComplete)
    {
        PlayResizeViewAnimation(skipAnimation);
        // Two tweens would both write the button's scale, so the running one is stopped first.
        if (_buttonTweens.Remove(button, out Tween? running))
        {
            running.Kill();
        }

        if (skipAnimation)
        {
            button.SetScale(targetScale);
            onComplete?.Invoke();
            return;
        }

        _buttonTweens[button] = GetButtonTween(button, targetScale, ease, () =>
        {
            // Removed before the callback runs, so a callback that animates this button again does
            // not find the finished tween.
            _buttonTweens.Remove(button);
            onComplete?.Invoke();
        });
    }
}
