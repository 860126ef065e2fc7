/*
 * Decides whether the installed version must, may or need not be updated, and tells the UI through
 * static callbacks. EvaluateAndApplyUpdate reads the bounds, has EvaluateUpdateType compare them
 * with the version code, stores the result in CurrentUpdateType and then runs the callbacks. The
 * button handlers track the click, then open the store or report the panel as inactive.
 */
namespace Korvel;

public enum UpdateTypes { None = 0, Soft = 1, Hard = 2 }

/// <summary>Compares the installed version with the remote bounds, and asks for or demands an update.</summary>
public sealed class ForceUpdateController : KorvelSingleton<ForceUpdateController>
{
    private const string DebuggingTag = nameof(ForceUpdateController);
    private const string UpdatePanelDisplayed = "ForceUpdate_Displayed";
    private const string UpdatePanelClosed = "ForceUpdate_Closed";
    private const string UpdateButtonClicked = "ForceUpdateButton_Clicked";

    /// <summary>
    /// Runs only when an update applies. Being static, it holds on to its subscribers, so each must
    /// remove itself, as ForceUpdateDetailsPanel does when it is disabled.
    /// </summary>
    public static Action? OnUpdateAvailable { get; set; }

    public static Action<bool>? OnForceUpdatePanelActive { get; set; }

    public static UpdateTypes CurrentUpdateType { get; private set; }

    public void EvaluateAndApplyUpdate()
    {
        // Without readable bounds nothing changes: CurrentUpdateType keeps its last value and no
        // callback runs.
        if (new ForceUpdateConfig().GetValue() is not ForceUpdateData data)
        {
            return;
        }

        // Must be set before the callbacks below, since ForceUpdateDetailsPanel reads it in its
        // handler to show or hide the close button.
        CurrentUpdateType = EvaluateUpdateType(data);
        bool isNeeded = CurrentUpdateType != UpdateTypes.None;
        if (isNeeded)
        {
            OnUpdateAvailable?.Invoke();
            KorvelSDK.Tracking.TrackEvent(UpdatePanelDisplayed);
        }

        // Also runs with false, so that a listener that became active after an earlier check
        // learns that no update applies any more.
        OnForceUpdatePanelActive?.Invoke(isNeeded);
    }

    public UpdateTypes EvaluateUpdateType(ForceUpdateData data)
    {
        // No update would cure an unreadable version, and the hard panel would lock the player out for good.
        int version = GetCurrentAppVersion();
        // The larger bound decides whether an update applies at all, and both are inclusive. With
        // Hard 10 and Soft 15, version 16 gives None, 15 gives Soft and 10 gives Hard. With Hard
        // 10 and Soft 5, version 7 is still Hard.
        if (version == AndroidVersionHelper.UnknownVersion || version > Math.Max(data.Hard, data.Soft))
        {
            return UpdateTypes.None;
        }

        bool isHard = version <= data.Hard;
        KorvelLogger.Log(DebuggingTag, isHard ? "Force Update Is Required" : "Soft Update Is Required");
        return isHard ? UpdateTypes.Hard : UpdateTypes.Soft;
    }

    public int GetCurrentAppVersion()
    {
        int version = AndroidVersionHelper.GetVersionCode();
        KorvelLogger.Log(DebuggingTag, FormattableString.Invariant($"Application's Build Version Number Is ... {version}"));
        return version;
    }

    public void OnUpdateButtonClicked()
    {
        KorvelSDK.Tracking.TrackEvent(UpdateButtonClicked);
        AppUpdateHelper.OpenGooglePlayStorePage();
    }

    public void OnCloseButtonClicked()
    {
        KorvelSDK.Tracking.TrackEvent(UpdatePanelClosed);
        OnForceUpdatePanelActive?.Invoke(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossLoads();
    }
}
