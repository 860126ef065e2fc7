using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

// App-open ads, which show themselves when they load: never in an install's first session, and once a run at most.
public sealed partial class MaxAdProvider
{
    public const string FirstSessionKey = "KorvelFirstSession";

    private static readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    private string appOpenPlacementID = "";
    private bool isFirstSession = true;
    private bool isShowingAppOpenAd;
    private bool hasAppOpenAdShown;
    private DateTime appOpenAdExpirationTime = DateTime.MinValue;

    private bool IsAppOpenAdFresh =>
        !isShowingAppOpenAd && _max.IsReady(MaxFormat.AppOpen, appOpenPlacementID) && Clock.Now < appOpenAdExpirationTime;

    public void SetFirstSession(bool value)
    {
        if (value == isFirstSession)
        {
            return;
        }

        isFirstSession = value;
        StoredSettings.SetInt(FirstSessionKey, value ? 1 : 0);
        StoredSettings.Flush();
        Log($"FirstSession flag saved to local: {value}");
    }

    private void LoadFirstSessionFlag()
    {
        isFirstSession = StoredSettings.GetInt(FirstSessionKey, 1) == 1;
        Log($"FirstSession flag loaded from local: {isFirstSession}");
    }

    private void RegisterAppOpenCallbacks(MaxCallbacks appOpen)
    {
        appOpen.Loaded += OnAppOpenAdLoaded;
        appOpen.LoadFailed += OnAppOpenAdLoadFailed;
        appOpen.Hidden += OnAppOpenAdClosed;
        appOpen.DisplayFailed += OnAppOpenAdDisplayFailed;
        appOpen.RevenuePaid += (_, ad) => RaisePaid(AdType.AppOpen, appOpenPlacementID, ad);
    }

    private void LoadAppOpenAd()
    {
        if (!isFirstSession)
        {
            Log("Loading app open ad...");
            _max.Load(MaxFormat.AppOpen, appOpenPlacementID);
            return;
        }

        Log("App open ad finish callback triggered on first session earlier for faster level loading");
        RaiseAppOpenFinished();
        LoadAllFormats();
        SetFirstSession(false);
    }

    private void OnAppOpenAdLoaded(string unitId, MaxAdInfo? ad)
    {
        LoadAllFormats();
        appOpenAdExpirationTime = Clock.Now + APPOPEN_TIMEOUT;
        Log("App open ad loaded");
        Raise(AdType.AppOpen, AdEvent.Loaded);
        TryShowAppOpenAd();
    }

    private void OnAppOpenAdLoadFailed(string unitId, MaxError? maxError)
    {
        LoadAllFormats();
        AdError error = ToAdError(maxError, appOpenPlacementID);
        Log($"Failed to load app open ad: {error.ErrorMessage}");
        Raise(AdType.AppOpen, AdEvent.FailedToLoad, error: error);
        RaiseAppOpenFinished();
    }

    private void TryShowAppOpenAd()
    {
        if (!IsEnabled(AdType.AppOpen) || isShowingAppOpenAd || hasAppOpenAdShown)
        {
            return;
        }

        if (isFirstSession)
        {
            SetFirstSession(false);
            Log("Not showing app opn ad on first session");
            return;
        }

        isShowingAppOpenAd = true;
        Log("Showing app open ad...");
        _max.Show(MaxFormat.AppOpen, appOpenPlacementID);
    }

    private void OnAppOpenAdClosed(string unitId, MaxAdInfo? ad)
    {
        EndAppOpenAd(wasShown: true);
        Log("app open ad closed");
        Raise(AdType.AppOpen, AdEvent.Closed, appOpenPlacementID, ad);
        RaiseAppOpenFinished();
    }

    private void OnAppOpenAdDisplayFailed(string unitId, MaxError? maxError, MaxAdInfo? ad)
    {
        EndAppOpenAd(wasShown: false);
        AdError error = ToAdError(maxError, appOpenPlacementID);
        Log($"Failed to show app open ad: {error.ErrorMessage}", AdLogType.Error);
        Raise(AdType.AppOpen, AdEvent.FailedToShow, appOpenPlacementID, ad, error);
        RaiseAppOpenFinished();
    }

    private void EndAppOpenAd(bool wasShown)
    {
        SetFirstSession(false);
        hasAppOpenAdShown = wasShown;
        isShowingAppOpenAd = false;
    }

    private void RaiseAppOpenFinished() => Raise(AdType.AppOpen, AdEvent.Finished, appOpenPlacementID);
}
