/*
 * Combines three conditions into one decision: a request to show the banner, no suppressing
 * anchors, and a grace period that is off or over. Changes to them lead to
 * RefreshBannerVisibility, which works the decision out afresh, applies it to the white space and
 * the banners, and then tells the listeners. Initialize has to come first, since it starts the
 * period's clock, supplies the component that runs the wait and subscribes to the SDK's events.
 * Dispose ends those subscriptions.
 */
using System.Collections;
using Korvel.FirebaseIntegration.Configs;

namespace Korvel.Monetization.Ads;

/// <summary>Decides whether the banner may be seen: once it is created, after its grace period, and while nothing suppresses it.</summary>
public sealed class BannerVisibilityController : IDisposable
{
    private readonly List<object> _suppressBannersAnchors = [];
    private bool _defaultIsBannerVisible;
    private DateTime _gameStartTime;
    private RoutineHandle? _refreshBannerAfterGracePeriod;
    private Component _caller = null!;

    /// <summary>Raised after every refresh with the decision.</summary>
    public event Action<bool>? OnBannerVisibilityChanged;

    public static BannerVisibilityController? Instance { get; private set; }

    public bool CanBannerBeVisible => _defaultIsBannerVisible && _suppressBannersAnchors.Count == 0 && IsGracePeriodExpired(Grace);

    private static GracePeriodProperties Grace => KorvelSDKBehaviour.BannerGracePeriodSetting.GetValue();

    /// <param name="caller">Runs the wait for the end of the grace period, which starts now.</param>
    public void Initialize(Component caller)
    {
        Instance = this;
        _caller = caller;
        _gameStartTime = Clock.UtcNow;
        KorvelSDKBehaviour.OnInitializationCompleted += HandleSDKInitialized;
        KorvelSDKBehaviour.OnAdAvailable += HandleAdLoaded;
        KorvelSDKBehaviour.BannerGracePeriodSetting.OnOverrideChanged += HandleBannerGracePeriodChanged;
    }

    public void Dispose()
    {
        KorvelSDKBehaviour.OnInitializationCompleted -= HandleSDKInitialized;
        KorvelSDKBehaviour.OnAdAvailable -= HandleAdLoaded;
        KorvelSDKBehaviour.BannerGracePeriodSetting.OnOverrideChanged -= HandleBannerGracePeriodChanged;
    }

    public bool IsGracePeriodExpired(GracePeriodProperties properties) => !properties.IsEnabled || SecondsLeft(properties) <= 0;

    public void RefreshBannerVisibility()
    {
        // Read once, so that the white space, the banners and the listeners all get the same
        // answer even if the grace period ends meanwhile.
        bool isVisible = CanBannerBeVisible;
        BannerWhiteSpaceHandler.SetWhiteSpaceActive(isVisible && Settings.Instance.isBannerWhiteBackgroundEnabled);
        if (isVisible)
        {
            KorvelSDK.Monetization.ShowBanners();
        }
        else
        {
            KorvelSDK.Monetization.HideBanners();
        }

        OnBannerVisibilityChanged?.Invoke(isVisible);
    }

    public void ShowBannersIfPossible()
    {
        _defaultIsBannerVisible = true;
        RefreshBannerVisibility();
    }

    public void HideBanners()
    {
        _defaultIsBannerVisible = false;
        RefreshBannerVisibility();
    }

    /// <summary>Each call needs its own <see cref="ClearBannerSuppression"/>, also with the same anchor.</summary>
    public void SuppressBanners(object? anchor)
    {
        if (anchor != null)
        {
            _suppressBannersAnchors.Add(anchor);
            RefreshBannerVisibility();
        }
    }

    public void ClearBannerSuppression(object? anchor)
    {
        if (anchor != null)
        {
            // Removes one entry only: an anchor added twice still suppresses the banner after the
            // first call. An unknown anchor changes nothing in the list.
            _suppressBannersAnchors.Remove(anchor);
            RefreshBannerVisibility();
        }
    }

    /// <summary>
    /// With a cooldown of 60 and 45 seconds gone, 15 are left; the value turns negative later. UTC
    /// on both sides keeps a change of time zone out of the difference.
    /// </summary>
    private double SecondsLeft(GracePeriodProperties properties) => properties.Cooldown - (Clock.UtcNow - _gameStartTime).TotalSeconds;

    private void HandleAdLoaded(AdEventInfo info)
    {
        if (info.AdType == AdType.Banner)
        {
            // Applies the decision to the newly available banner, which is hidden if it may not be
            // seen yet.
            RefreshBannerVisibility();
        }
    }

    private void HandleSDKInitialized()
    {
        if (Grace.IsEnabled)
        {
            HandleBannerGracePeriodChanged(Grace);
        }
    }

    private void HandleBannerGracePeriodChanged(GracePeriodProperties properties)
    {
        // The old wait holds the properties it was started with, so it must not run on beside the
        // new one.
        _refreshBannerAfterGracePeriod?.Stop();
        RefreshBannerVisibility();
        // The period still counts from Initialize. If the cooldown goes from 60 to 90 after 45
        // seconds, the new wait is 45 seconds; if it goes to 30, the period is over and no wait
        // starts.
        if (!IsGracePeriodExpired(properties))
        {
            _refreshBannerAfterGracePeriod = _caller.StartRoutine(RefreshAfterGracePeriod(properties));
        }
    }

    private IEnumerator RefreshAfterGracePeriod(GracePeriodProperties properties)
    {
        // The wait is in game time and the period in wall time, so one wait may end too early.
        while (!IsGracePeriodExpired(properties))
        {
            yield return Wait.Seconds((float)SecondsLeft(properties));
        }

        RefreshBannerVisibility();
    }
}
