/*
 * Chooses at initialization which no-internet view the overlay holds. The built-in view is hidden
 * first, and stays hidden if the check is off, the settings are missing or a custom view is
 * wanted. Otherwise it is filled from the settings and shown.
 */
namespace Korvel;

/// <summary>The overlay panel that holds the game up while the device is offline.</summary>
public sealed class InternetConnectionPanel : KorvelSDKUIPanel
{
    [Authored] private NoInternetConnectionDetailsDefaultPanel noInternetDefaultPanel = null!;

    public override void Initialize()
    {
        base.Initialize();
        noInternetDefaultPanel.Owner.SetActive(false);
        if (KorvelSDK.ActiveTestGroupSettings?.isInternetConnectionCheckEnabled != true)
        {
            return;
        }

        InternetConnectionSettings? settings = Settings.Instance.InternetConnectionSettings;
        if (settings == null)
        {
            KorvelLogger.Log(ProvideName, "internetConnectionPanel or internetConnectionSettings is null", AdLogType.Error);
        }
        else if (settings.isUsingCustomPrefab)
        {
            CreateCustomView(settings.customInternetConnectionPanelPrefab);
        }
        else
        {
            // Filled before it is activated, so it appears with the configured texts.
            noInternetDefaultPanel.Fill(settings);
            noInternetDefaultPanel.Owner.SetActive(true);
        }
    }

    private void CreateCustomView(Template? template)
    {
        if (template == null)
        {
            const string message =
                "You Intend to use CustomPrefab but CustomInternetConnectionPanelPrefab is not assigned in the InternetConnectionSettings";
            KorvelLogger.Log(ProvideName, message, AdLogType.Error);
            // Without a template the panel ends up with neither view; the built-in one does not
            // step in.
            return;
        }

        // The new view becomes a child of this panel's object.
        template.Instantiate(Owner).SetActive(true);
    }
}
