/*
 * Moves a slider to a clamped progress value, at once or by a tween. SetProgress leaves colour and
 * text alone: Apply listens to the slider and repaints both for each value it reports, so they
 * follow a tween along the way.
 */
using System.Globalization;

namespace Quenmoor.UI;

/// <summary>A bar whose colour and percent text follow its value.</summary>
public sealed class GradientProgressBar : Component
{
    [Authored] private Slider slider = null!;
    [Authored] private Image fillingBar = null!;
    [Authored] private Gradient colorGradient = null!;
    [Authored] private float lerpDuration = 0.5f;
    [Authored] private Label? barText;

    private Tween? _activeLerp;

    public void SetProgress(float normalizedProgress, bool instant)
    {
        // A tween still running would go on overwriting the new value, even an instant one.
        _activeLerp?.Kill();
        float progress = Maths.Clamp01(normalizedProgress);
        if (instant || lerpDuration <= 0)
        {
            slider.Value = progress;
            return;
        }

        _activeLerp = slider.TweenValue(progress, lerpDuration);
    }

    protected override void OnCreated()
    {
        slider.OnValueChanged.Add(Apply);
        // The slider's starting value was set before the listener was added, so it is applied by
        // hand.
        Apply(slider.Value);
    }

    private void Apply(float value)
    {
        float progress = Maths.Clamp01(value);
        fillingBar.Color = colorGradient.Evaluate(progress);
        barText?.Text = progress.ToString("P0", CultureInfo.CurrentCulture);
    }
}
