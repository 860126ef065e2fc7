/*
 * Loads and shows interstitials, and keeps an interstitial load on retry until one succeeds.
 * LoadInterstitial asks RequestInterstitial for each unit, which hands over to an Amazon bid or to
 * LoadMaxInterstitial; the service's callbacks then end the load. _loadingInterstitialUnits tracks
 * loads by unit, so the two units can be in flight together without one being requested twice.
 * ShowInterstitial stores the placement name, which the close, display-failure and revenue
 * handlers read back later.
 */
using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

// Interstitials: a normal unit, optionally a high-price one that is preferred, and retries with a growing delay.
public sealed partial class MaxAdProvider
{
    private const string NormalPlacementValue = "(Normal Placement)";
    private const string HighPlacementValue = "(High Placement)";
    private const int RetryCap = 3;

    /// <summary>
    /// Holds a unit from just before its Load call until it loads, fails or closes.
    /// </summary>
    private readonly HashSet<string> _loadingInterstitialUnits = [];
    private string interstitialPlacementID = "";
    private string interstitialHighPricePlacementID = "";
    private string? lastRequestedInterstitialPlacementName = "";
    private bool isTwoAdsPlacementEnabled;
    /// <summary>
    /// Failed loads since the last successful one, counted across both units together.
    /// </summary>
    private int retryAttempt;
    private DelayedCall? _retry;

    private bool IsHighPriceInterstitialReady => isTwoAdsPlacementEnabled && IsInterstitialReady(interstitialHighPricePlacementID);

    private bool IsInterstitialReady(string unitId) => _max.IsReady(MaxFormat.Interstitial, unitId);

    private string DescribeUnit(string unitId) =>
        $"{unitId} {(unitId == interstitialHighPricePlacementID ? HighPlacementValue : NormalPlacementValue)}";

    private void RegisterInterstitialCallbacks(MaxCallbacks interstitial)
    {
        interstitial.Loaded += OnInterstitialLoaded;
        interstitial.LoadFailed += OnInterstitialLoadFailed;
        interstitial.Hidden += OnInterstitialClosed;
        interstitial.DisplayFailed += (_, error, ad) =>
            RaiseFailedToShow(AdType.Interstitial, ToAdError(error, lastRequestedInterstitialPlacementName), ad);
        interstitial.RevenuePaid += (_, ad) => RaisePaid(AdType.Interstitial, lastRequestedInterstitialPlacementName, ad);
    }

    private void LoadInterstitial()
    {
        RequestInterstitial(interstitialHighPricePlacementID);
        RequestInterstitial(interstitialPlacementID);
    }

    private void RequestInterstitial(string unitId)
    {
        // An empty id means the unit is not configured. With two-unit mode off, CacheUnitIds
        // leaves the high-price id empty, so LoadInterstitial ends up loading the normal unit
        // alone.
        if (string.IsNullOrEmpty(unitId) || _loadingInterstitialUnits.Contains(unitId) || IsInterstitialReady(unitId))
        {
            return;
        }

        if (IsAmazonEnabled && _isFirstAmazonVideoInterstitialRequest)
        {
            BidForInterstitial(unitId);
            return;
        }

        LoadMaxInterstitial(unitId);
    }

    private void LoadMaxInterstitial(string unitId)
    {
        // This has to return before the Add below: a unit marked as loading without a Load call
        // gets no load callback to unmark it, and RequestInterstitial would refuse it.
        if (IsInterstitialReady(unitId))
        {
            return;
        }

        _loadingInterstitialUnits.Add(unitId);
        Log($"Loading interstitial ad for placement  = {DescribeUnit(unitId)}");
        _max.Load(MaxFormat.Interstitial, unitId);
    }

    private void OnInterstitialLoaded(string unitId, MaxAdInfo? ad)
    {
        _loadingInterstitialUnits.Remove(unitId);
        Log($"Interstitial ad loaded for placement  {DescribeUnit(unitId)}");
        Raise(AdType.Interstitial, AdEvent.Loaded, ad: ad);
        // The next failure is again the first of its run, so it is reported and waits 2 seconds.
        retryAttempt = 0;
    }

    private void OnInterstitialLoadFailed(string unitId, MaxError? error)
    {
        Log($"Failed to load interstitial ad for placement  {DescribeUnit(unitId)}");
        _loadingInterstitialUnits.Remove(unitId);
        // Later failures in the same run are logged but raise no event. If both units fail in
        // turn, listeners hear of the first.
        if (retryAttempt == 0)
        {
            Raise(AdType.Interstitial, AdEvent.FailedToLoad, error: ToAdError(error, lastRequestedInterstitialPlacementName));
        }

        retryAttempt++;
        // The shift doubles the wait up to the cap: attempts 1, 2 and 3 wait 2, 4 and 8 seconds,
        // and further ones stay at 8.
        int delay = 1 << Math.Min(RetryCap, retryAttempt);
        Log($"Invoking Interstitial After  {delay}  Seconds", AdLogType.Error);
        // One timer serves both units, so a second failure replaces the first one's wait. Going
        // through LoadAd rechecks that the format is enabled, and units already ready or loading
        // are then skipped.
        _retry?.Cancel();
        _retry = CallAfter(delay, () => LoadAd(AdType.Interstitial));
    }

    private void ShowInterstitial(string? placementName)
    {
        // Set before the event and the Show call, because the handlers that follow take the
        // placement from this field.
        lastRequestedInterstitialPlacementName = placementName;
        string unitId = IsHighPriceInterstitialReady ? interstitialHighPricePlacementID : interstitialPlacementID;
        Log($"Showing interstitial ad for placement  {unitId}");
        // This event carries the ad unit id as its placement, while Closed carries the game's
        // placement name.
        Raise(AdType.Interstitial, AdEvent.RequestedToShow, unitId);
        _max.Show(MaxFormat.Interstitial, unitId);
    }

    private void OnInterstitialClosed(string unitId, MaxAdInfo? ad)
    {
        CallSuccess();
        _loadingInterstitialUnits.Remove(unitId);
        Log("Interstitial closed for placement ");
        Raise(AdType.Interstitial, AdEvent.Closed, lastRequestedInterstitialPlacementName, ad);
    }
}
