using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

// The banner and the MREC.
public sealed partial class MaxAdProvider
{
    private string bannerPlacementID = "";
    private string mRECPlacementID = "";
    private bool isMRECAdLoaded;

    public void HideBanners()
    {
        Log("Hiding banner ad ...");
        if (IsBannerEnabled())
        {
            _max.HideAdView(MaxFormat.Banner, bannerPlacementID);
            BannerWhiteSpaceHandler.SetWhiteSpaceActive(false);
            Log("Banner ad is hidden now");
        }
    }

    public void DisableBanners()
    {
        Log("Disabling banner ad ...");
        if (IsBannerEnabled())
        {
            _max.HideAdView(MaxFormat.Banner, bannerPlacementID);
            _max.DestroyAdView(MaxFormat.Banner, bannerPlacementID);
            BannerWhiteSpaceHandler.SetWhiteSpaceActive(false);
            Log("Banner ad disabled");
        }
    }

    public void HideMRECs()
    {
        Log("Hiding MREC ad ...");
        if (IsMRECEnabled())
        {
            _max.HideAdView(MaxFormat.Mrec, mRECPlacementID);
            Log("MREC ad is hidden now");
        }
    }

    public void DisableMRECs()
    {
        Log("Disabling MREC ad ...");
        if (IsMRECEnabled())
        {
            _max.HideAdView(MaxFormat.Mrec, mRECPlacementID);
            _max.DestroyAdView(MaxFormat.Mrec, mRECPlacementID);
            isMRECAdLoaded = false;
            Log("MREC ad disabled");
        }
    }

    private void LoadBanner()
    {
        if (IsAmazonEnabled && !string.IsNullOrEmpty(amazonBannerPlacementID))
        {
            BidForBanner(amazonBannerPlacementID);
            return;
        }

        CreateMaxBanner();
    }

    private void CreateMaxBanner()
    {
        Log("Loading banner ad...");
        _max.CreateAdView(MaxFormat.Banner, bannerPlacementID, AdViewPosition.BottomCenter);
        _max.SetBannerBackgroundColor(bannerPlacementID, Color.White);
        BannerVisibilityController.Instance?.ShowBannersIfPossible();
    }

    private void LoadMREC()
    {
        Log("Loading MREC ad...");
        _max.CreateAdView(MaxFormat.Mrec, mRECPlacementID, Settings.Instance.mRECPosition);
    }

    private void RegisterBannerCallbacks(MaxCallbacks banner)
    {
        banner.Loaded += (_, ad) =>
        {
            Log("Banner ad loaded");
            BannerWhiteSpaceHandler.SetWhiteSpaceActive(true);
            Raise(AdType.Banner, AdEvent.Loaded, ad: ad);
        };
        banner.LoadFailed += (_, _) =>
        {
            Log("Failed to load banner ad", AdLogType.Error);
            BannerWhiteSpaceHandler.SetWhiteSpaceActive(false);
            Raise(AdType.Banner, AdEvent.FailedToLoad);
        };
        banner.RevenuePaid += (_, ad) => RaisePaid(AdType.Banner, bannerPlacementID, ad);
    }

    private void RegisterMRECCallbacks(MaxCallbacks mrec)
    {
        mrec.Loaded += (_, ad) =>
        {
            isMRECAdLoaded = true;
            Log("MREC ad loaded");
            Raise(AdType.MREC, AdEvent.Loaded, ad: ad);
        };
        mrec.LoadFailed += (_, _) =>
        {
            isMRECAdLoaded = false;
            Log("Failed to load MREC ad", AdLogType.Error);
            Raise(AdType.MREC, AdEvent.FailedToLoad);
        };
        mrec.RevenuePaid += (_, ad) => RaisePaid(AdType.MREC, mRECPlacementID, ad);
    }
}
