/*
 * Shows the state of the last remote config fetch and lets a tester force a new one. A click on
 * fetch notes the old fetch time, starts the fetch, and a routine then waits for a later time or a
 * deadline before it redraws the label. Separately, the first frame starts loading an installation
 * token, and the copy button stays disabled until it arrives. The owner learns of the continue
 * click through OnContinue.
 */
using System.Collections;
using Korvel.FirebaseIntegration;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Debugging;

/// <summary>A tester's screen: when remote config was last fetched, a fetch past the cache, and the installation token to copy.</summary>
public sealed class FirebaseDebugCanvas : Component
{
    private const float FetchCooldownSeconds = 5;
    private const float FetchPatienceSeconds = 8;

    [Authored] private Label? lastFetchedText;
    [Authored] private Button fetchButton = null!;
    [Authored] private Button continueButton = null!;
    [Authored] private Button copyTokenButton = null!;

    private string? _firebaseToken;
    private RoutineHandle? _waitForFetch;

    public Action? OnContinue { get; set; }

    private static FetchInfo? LastFetch => OutsideServices.Get<IFirebaseRemoteConfig>().Info;

    public void UpdateLastFetchedText() => lastFetchedText?.Text = LastFetch is { } info
        ? FormattableString.Invariant($"Last Fetched: {info.FetchTime:yyyy-MM-dd HH:mm:ss}\nStatus: {info.LastFetchStatus}")
        : "Last Fetched: N/A\nStatus: Pending";

    protected override void OnFirstFrame()
    {
        copyTokenButton.Interactable = false;
        UpdateLastFetchedText();
        fetchButton.OnClick.Add(OnFetchClicked);
        continueButton.OnClick.Add(OnContinueClicked);
        copyTokenButton.OnClick.Add(CopyFirebaseToken);
        // Not awaited, so the screen is usable while the token loads.
        FetchFirebaseTokenAsync().Forget();
    }

    private async Task FetchFirebaseTokenAsync()
    {
        try
        {
            _firebaseToken = await OutsideServices.Get<IFirebaseInstallations>().GetTokenAsync(forceRefresh: true);
            copyTokenButton.Interactable = true;
        }
        catch (ServiceException exception)
        {
            // The copy button stays disabled after a failure, and nothing here tries again.
            DebugLog.Error($"[FirebaseDebugCanvas] Unable to fetch Firebase Token: {exception.Message}");
        }
    }

    private void CopyFirebaseToken()
    {
        if (!string.IsNullOrEmpty(_firebaseToken))
        {
            Application.Clipboard = _firebaseToken;
            copyTokenButton.TargetGraphic?.Color = DebugColors.Selected;
        }
    }

    private void OnFetchClicked()
    {
        fetchButton.Interactable = false;
        // The timer alone enables the button again, whether or not the fetch has finished.
        CallAfterRealTime(FetchCooldownSeconds, () => fetchButton.Interactable = true);
        // Read before the fetch starts, or a quick fetch could go unnoticed. With no earlier
        // fetch, MinValue makes any real fetch time count as newer.
        DateTime before = LastFetch?.FetchTime ?? DateTime.MinValue;
        KorvelFirebaseManager.Instance?.ForceFetchRemoteConfig();
        // The button returns after 5 seconds but a wait can last 8, so a second click may find the
        // first routine still running.
        _waitForFetch?.Stop();
        _waitForFetch = StartRoutine(WaitForFetchAfter(before));
    }

    private IEnumerator WaitForFetchAfter(DateTime before)
    {
        lastFetchedText?.Text = "Status: Fetching...";
        double deadline = Time.RealElapsed + FetchPatienceSeconds;
        // While there is no fetch info the comparison with null is false, so the wait goes on to
        // the deadline.
        yield return Wait.Until(() => LastFetch?.FetchTime > before || Time.RealElapsed >= deadline);
        UpdateLastFetchedText();
    }

    private void OnContinueClicked() => OnContinue?.Invoke();
}
