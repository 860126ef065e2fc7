/*
 * Shows and hides the SDK's panels in answer to static events from the connection, MREC, feedback
 * and force-update controllers. OnCreated hides the panels and subscribes; from then on each event
 * goes through Present, which switches the panel of the given type and lifts the whole canvas when
 * the panel is shown. OnDestroying takes the handlers off again.
 */
using Korvel.Monetization.Ads;
using Korvel.Runtime.FeedbackReport;

namespace Korvel;

/// <summary>The canvas on which the SDK shows its own panels, above all of the game's UI.</summary>
public sealed class KorvelSDKUIManager : UISingleton<KorvelSDKUIManager>
{
    private const int CanvasSortingOrder = 32767;

    [Authored] private List<KorvelSDKUIPanel?> korvelSdkUiPanels = [];

    private Canvas? _korvelSDKUiCanvas;

    public void SetPanelActive<T>(bool isActive) where T : KorvelSDKUIPanel
    {
        // OfType skips empty slots and also accepts subclasses of T; if several panels fit, the
        // first in the list is used.
        if (korvelSdkUiPanels.OfType<T>().FirstOrDefault() is { } panel)
        {
            panel.SetPanelActive(isActive);
            return;
        }

        Log($"{typeof(T).Name}  not found in KorvelSdkUiPanels List.", AdLogType.Error);
    }

    /// <summary>False does nothing: once lifted, the overlay stays on top.</summary>
    public void SetSdkUiManagerOnTopOfUI(bool isOnTop)
    {
        if (!isOnTop || _korvelSDKUiCanvas == null)
        {
            return;
        }

        Owner.SiblingIndex = int.MaxValue;
        _korvelSDKUiCanvas.SortingOrder = CanvasSortingOrder;
        Log("Setting KorvelSDKUiCanvas On top of UI");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A duplicate, or an overlay without a canvas or panels, stops here: it hooks no events
        // and is not kept across loads.
        if (!IsTheInstance || !TryInitializePanels())
        {
            return;
        }

        InternetConnectionController.OnInternetConnectionStatusChanged += OnConnectionChanged;
        MRECAdsController.OnSetMrecUIActive += Present<MRECAdBackgroundPanel>;
        FeedbackReportController.SetFeedbackReportPanelActive += Present<FeedbackReportPanel>;
        ForceUpdateController.OnForceUpdatePanelActive += Present<ForceUpdateUIPanel>;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroying()
    {
        // Delegates are equal when target and method are equal, so this removes the handlers of
        // this object alone, and does nothing if OnCreated stopped before adding them.
        InternetConnectionController.OnInternetConnectionStatusChanged -= OnConnectionChanged;
        MRECAdsController.OnSetMrecUIActive -= Present<MRECAdBackgroundPanel>;
        FeedbackReportController.SetFeedbackReportPanelActive -= Present<FeedbackReportPanel>;
        ForceUpdateController.OnForceUpdatePanelActive -= Present<ForceUpdateUIPanel>;
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) =>
        KorvelLogger.Log(nameof(KorvelSDKUIManager), message, type);

    private bool TryInitializePanels()
    {
        _korvelSDKUiCanvas = Get<Canvas>();
        if (_korvelSDKUiCanvas == null)
        {
            Log("The overlay needs a Canvas on its own object.", AdLogType.Error);
            return false;
        }

        if (korvelSdkUiPanels.Count == 0)
        {
            Log("KorvelSDKUIPanels List is Null, Pls assign the UI Panel(s)", AdLogType.Warn);
            return false;
        }

        foreach (KorvelSDKUIPanel? panel in korvelSdkUiPanels)
        {
            // An empty slot is reported but tolerated: the other panels are still initialized and
            // the overlay still starts.
            if (panel == null)
            {
                Log("The KorvelSDKUIPanels list has empty slots.", AdLogType.Warn);
            }

            panel?.Initialize();
        }

        return true;
    }

    /// <summary>
    /// Inverted, because the panel is there for the lost connection: isConnected false shows it,
    /// true hides it.
    /// </summary>
    private void OnConnectionChanged(bool isConnected) => Present<InternetConnectionPanel>(!isConnected);

    private void Present<T>(bool isActive) where T : KorvelSDKUIPanel
    {
        SetPanelActive<T>(isActive);
        SetSdkUiManagerOnTopOfUI(isActive);
    }
}
