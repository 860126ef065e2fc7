/*
 * Shows when remote config was last fetched and lets a tester force a fetch, copy the Firebase
 * installation token and confirm. The public methods are handlers for outside callers: the
 * initialization notice starts the token request, and the fetch notice redraws the text. The token
 * is kept in a field until the copy button's handler puts it on the clipboard.
 */
using System.Globalization;
using Korvel.FirebaseIntegration;
using Korvel.UI;
using Plumfall.Services;
using Plumfall.Services.Firebase;
using Quenmoor.Core;

namespace Quenmoor.UI;

/// <summary>A tester's view of remote config in the first scene; it also gives the first gate its go-ahead.</summary>
public sealed class RemoteDebugView : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Label lastFetchedText = null!;
    [Authored] private Button copyTokenButton = null!;

    private string _firebaseToken = "";

    public void Confirm()
    {
        BootstrapperEvents.OnRemoteConfigDebugReady?.Invoke();
        UIUtility.SetActive(canvasGroup, false);
    }

    public void Fetch() => KorvelFirebaseManager.Instance?.ForceFetchRemoteConfig();

    public void CopyFirebaseToken() => Application.Clipboard = _firebaseToken;

    public void OnFirebaseInitialized(bool status) => RequestToken().Forget();

    public void OnRemoteConfigFetched(IReadOnlyList<KorvelRemoteConfigParameter>? parameters) => UpdateLastFetchedText();

    public void UpdateLastFetchedText()
    {
        FetchInfo? info = OutsideServices.Get<IFirebaseRemoteConfig>().Info;
        // Without fetch info the status falls back to Pending, and the null time below formats as
        // empty text.
        LastFetchStatus status = info?.LastFetchStatus ?? LastFetchStatus.Pending;
        lastFetchedText.Text = string.Create(
            CultureInfo.InvariantCulture, $"Last Fetched: {info?.FetchTime:yyyy-MM-dd HH:mm:ss}\nStatus: {status}");
    }

    protected override void OnCreated()
    {
        BootstrapperEvents.OnRemoteConfigDebugReady?.Invoke();
        UIUtility.SetActive(canvasGroup, Application.IsDebugBuild);
    }

    private async Task RequestToken()
    {
        try
        {
            _firebaseToken = await OutsideServices.Get<IFirebaseInstallations>().GetTokenAsync(forceRefresh: true);
            // Enabled only once the token is stored.
            copyTokenButton.Interactable = true;
            DebugLog.Info("The Firebase installation token was received.");
        }
        catch (Exception exception)
        {
            // Nobody awaits this task, so a failure is logged here; the earlier token and the
            // button's state are kept.
            DebugLog.Error($"Unable To log Firebase Token: {exception}");
        }
    }
}
