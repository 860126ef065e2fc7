using Plumfall.Services;
using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

/// <summary>Owns the white rectangle behind the bottom banner.</summary>
public sealed class BannerWhiteSpaceHandler : Component
{
    private const float marginPoints = 2;
    private const float BannerClearance = 22.5f;

    private static BannerWhiteSpaceHandler? instance;

    [Authored] private Canvas? myCanvas;
    [Authored] private RectTransform whiteSpaceTransform = null!;

    private Rect lastSafeArea;

    public static void SetWhiteSpaceActive(bool active) => instance.OrNull()?.whiteSpaceTransform.Owner.SetActive(active);

    /// <summary>The safe area in the canvas's units, with its bottom raised to clear the banner.</summary>
    public static Rect GetBannerSafeArea(Canvas canvas)
    {
        const float lift = marginPoints + BannerClearance;
        Rect area = Screen.SafeArea;
        float scale = canvas.ScaleFactor;
        return new Rect(area.Min.X / scale, (area.Min.Y / scale) + lift, area.Width / scale, (area.Height / scale) - lift);
    }

    public static float GetBannerHeightBasedOnDP(Canvas? canvas)
    {
        if (canvas == null)
        {
            DebugLog.Warning("GetBannerHeight: No canvas provided and 'myCanvas' is null. Returning 0.");
            return 0;
        }

        IMediationService max = OutsideServices.Get<IMediationService>();
        return max.GetAdaptiveBannerHeight() * max.ScreenDensity / canvas.ScaleFactor;
    }

    public void UpdateSafeArea()
    {
        float height = Settings.Instance.isBannerWhiteBackgroundEnabled ? GetBannerHeightBasedOnDP(myCanvas) : 0;
        whiteSpaceTransform.Size = whiteSpaceTransform.Size with { Y = height };
        lastSafeArea = Screen.SafeArea;
    }

    protected override void OnCreated()
    {
        instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnFirstFrame() => UpdateSafeArea();

    protected override void OnFrame()
    {
        if (Screen.SafeArea != lastSafeArea)
        {
            UpdateSafeArea();
        }
    }
}
