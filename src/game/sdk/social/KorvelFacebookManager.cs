/*
 * Passes app activity on to the IFacebook service. Becoming the adapter's instance starts the
 * service, and each return from a pause activates the app or tries the start again. Whether the
 * service is ready is not stored here but asked of it each time, and the event methods send
 * nothing until it is. A failed start also reaches the completion callback, so the callbacks check
 * IsFbInitialized before they activate the app.
 */
using System.Globalization;
using Korvel.Monetization.Ads;
using Plumfall.Services;
using Plumfall.Services.Facebook;

namespace Korvel.Runtime.FacebookIntegeration;

/// <summary>Starts the social service and tells it of app starts, level progress, paid impressions and purchases.</summary>
public sealed class KorvelFacebookManager : ServiceAdapter<KorvelFacebookManager>
{
    private const string LogTag = "KorvelFacebookManager";
    private const int RevenueDecimals = 6;

    public static bool IsFbInitialized => Service.IsInitialized;

    private static IFacebook Service => OutsideServices.Get<IFacebook>();

    /// <summary>
    /// Both credentials must be filled in, or this method only logs an error. If the service is
    /// already up, a second Init is skipped and the app is just activated.
    /// </summary>
    public void InitializeFacebookSDK()
    {
        Settings settings = Settings.Instance;
        if (string.IsNullOrEmpty(settings.facebookAppID) || string.IsNullOrEmpty(settings.facebookClientToken))
        {
            Log("FacebookSdk is not valid - FB App ID or FB Client token is null or empty", AdLogType.Error);
        }
        else if (IsFbInitialized)
        {
            Log("Activating App...");
            Service.ActivateApp();
        }
        else
        {
            Log("Initializing FacebookSdk...");
            StartService(OnFacebookInitComplete);
        }
    }

    /// <summary>
    /// The level is sent in each event, the status only when there is visible text. Lowercasing is
    /// culture-independent, so "WIN" becomes "win" on a Turkish device too.
    /// </summary>
    public void LogLevelProgressionEvent(string? progress, int level)
    {
        if (!IsFbInitialized)
        {
            return;
        }

        var parameters = new Dictionary<string, object> { ["level"] = level };
        if (!string.IsNullOrWhiteSpace(progress))
        {
            parameters["status"] = progress.ToLowerInvariant();
        }

        Service.LogAppEvent("level_progress", null, parameters);
    }

    public void LogAdImpressionEvent(AdEventInfo? info)
    {
        // One pattern turns away missing info, missing impression data and negative revenue. A
        // revenue of exactly 0 is still reported.
        if (!IsFbInitialized || info?.MaxImpressionData is not { Revenue: >= 0 } impression)
        {
            return;
        }

        Dictionary<string, object> parameters = [];
        if (!string.IsNullOrEmpty(impression.AdFormat))
        {
            parameters["fb_ad_type"] = impression.AdFormat;
        }

        if (!string.IsNullOrEmpty(impression.NetworkName))
        {
            parameters["ad_network"] = impression.NetworkName;
        }

        // The event's own value is rounded to six decimals and narrowed to a float, so the
        // unrounded amount travels beside it as text. For 0.0123456789 the value is about
        // 0.012346, while the text keeps the further digits. The invariant culture keeps the
        // decimal separator a point.
        parameters["revenue_exact"] = impression.Revenue.ToString("G17", CultureInfo.InvariantCulture);
        parameters["fb_currency"] = "USD";
        Service.LogAppEvent("AdImpression", (float)Math.Round(impression.Revenue, RevenueDecimals, MidpointRounding.ToEven), parameters);
    }

    public void LogInAppPurchase(float priceAmount, string? isoCurrencyCode, IReadOnlyDictionary<string, object>? additionalParameters)
    {
        if (!IsFbInitialized)
        {
            Log("Attempting to log IAP purchase but Fb Is not initialized");
            return;
        }

        // An empty dictionary is sent as null, so the service sees a single form for "no extra
        // parameters".
        Service.LogPurchase(priceAmount, isoCurrencyCode, additionalParameters is { Count: > 0 } ? additionalParameters : null);
    }

    /// <summary>
    /// ServiceAdapter calls this after it has stored the instance and made it persistent. A
    /// duplicate is destroyed before that point and so doesn't start the service.
    /// </summary>
    protected override void OnBecameInstance() => InitializeFacebookSDK();

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
        {
            return;
        }

        if (IsFbInitialized)
        {
            Service.ActivateApp();
        }
        else
        {
            // The service isn't up yet, so coming back to the app is used for another try. This
            // callback stays silent on failure, unlike OnFacebookInitComplete, which logs an
            // error.
            StartService(ActivateIfInitialized);
        }
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(LogTag, message, type);

    /// <summary>
    /// The callback goes to the service, or is run here at once when Init throws a
    /// ServiceException. It therefore says that the attempt is over, not that it worked. Other
    /// exceptions reach the caller.
    /// </summary>
    private static void StartService(Action onComplete)
    {
        try
        {
            Service.Init(onComplete);
        }
        catch (ServiceException)
        {
            onComplete();
        }
    }

    private static void ActivateIfInitialized()
    {
        if (IsFbInitialized)
        {
            Service.ActivateApp();
        }
    }

    private static void OnFacebookInitComplete()
    {
        if (!IsFbInitialized)
        {
            Log("Facebook SDK initialization failed.", AdLogType.Error);
            return;
        }

        Service.ActivateApp();
        Log("Facebook Initialized Successfully");
    }
}
