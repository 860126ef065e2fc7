/*
 * Puts the configured texts and button colours into the built-in no-internet view. The panel calls
 * Fill before showing the view, while the colours follow on the first frame. The base class does
 * the rest: it enables and disables the continue button, which switches between the two colours
 * set here.
 */
namespace Korvel;

/// <summary>The SDK's own no-internet view.</summary>
public sealed class NoInternetConnectionDetailsDefaultPanel : NoInternetDetailBaseClass
{
    [Authored] private Label titleText = null!;
    [Authored] private Label descriptionText = null!;
    [Authored] private Color _interactableButtonColor;
    [Authored] private Color _unInteractableButtonColor;

    /// <summary>A text that the settings leave empty stays as it was authored.</summary>
    public void Fill(InternetConnectionSettings settings)
    {
        if (!string.IsNullOrEmpty(settings.internetConnectionPanelTitle))
        {
            titleText.Text = settings.internetConnectionPanelTitle;
        }

        if (!string.IsNullOrEmpty(settings.internetConnectionPanelDescription))
        {
            descriptionText.Text = settings.internetConnectionPanelDescription;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The copy made by "with" keeps the button's other state colours; a missing button is
        // skipped, as the base call has already logged it.
        continueButton?.Colors = (continueButton.Colors ?? new StateColors()) with
        {
            Normal = _interactableButtonColor,
            Disabled = _unInteractableButtonColor,
        };
    }
}
