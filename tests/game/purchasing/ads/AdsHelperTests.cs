/*
 * Tests when ads may appear and what the caller is told about them. Requests go through the static
 * AdsHelper, while its events, the scene and the music sources show what happened. The no-ads
 * status is switched through the saved data, which Start initialises, so Start has to come first
 * in each test.
 */
using Korvel;
using Korvel.Audio;
using Korvel.Monetization.Ads;
using Plumfall.Playtest;
using Plumfall.Services.Mediation;
using Plumfall.Tests.Support;
using Quenmoor.Ads;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Purchasing;

public class AdsHelperTests
{
    private static bool IsBannerShown => Scenes.Find<TestAdView>() != null;

    [Fact]
    public void OnlyShownInterstitialsCountAndNoAdsSkipsThemButNotVideos() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        List<string> heard = [];
        // All events and callbacks write to one list, so their order is tested along with their
        // number.
        AdsHelper.OnAdStart += placement => heard.Add($"start {placement}");
        AdsHelper.OnAdStop += _ => heard.Add("stop");
        AdsHelper.OnAdSuccess += _ => heard.Add("success");

        ShowInterstitial();
        // The first request comes too early in the session and is refused, which gives a start and
        // a stop but no success. After another 31 seconds the same request is shown.
        game.Wait(31);
        ShowInterstitial();
        Assert.Equal("start Fail, refused, stop, start Fail, shown, stop, success", string.Join(", ", heard));

        heard.Clear();
        SaveGameSystem.Data.NoAdsUnlocked = true;
        // With no ads owned the caller still hears "shown", so the game can go on, but no ad
        // starts or stops. The video asked for next runs as usual.
        ShowInterstitial();
        AdsHelper.ShowRewardedVideo("popup", () => heard.Add("rewarded"));
        game.Wait(4);
        Assert.Equal("shown, success, start popup, rewarded, stop, success", string.Join(", ", heard));
        // Only the one real interstitial counts, not the refused or the skipped one.
        Assert.Equal(1, AdsHelper.GetInterstitialsShownInCurrentSession());

        void ShowInterstitial()
        {
            AdsHelper.ShowInterstitial(AdsHelper.AdPlacement_Fail, () => heard.Add("shown"), _ => heard.Add("refused"));
            // Gives the ad time to end, so the events of two requests do not mix.
            game.Wait(2);
        }
    });

    [Theory]
    [InlineData("Ok")]
    [InlineData("Fail")]
    public void TheMusicRestsUnderAnAdHoweverItEnds(string show) => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        game.Services($$"""{ max: { showRewarded: { outcome: '{{show}}' } } }""");
        game.Play("call AudioManager.PlayMusic Music_Default");
        List<AudioSource> music = AudioManager.Instance.MusicSources;

        AdsHelper.ShowRewardedVideo("popup");
        // Checked right after the call, with no wait: the music has to stop at once, even when the
        // show is set to fail.
        Assert.DoesNotContain(music, source => source.IsPlaying);

        game.Wait(4);
        Assert.Contains(music, source => source.IsPlaying);
    });

    [Fact]
    public void TheBannerKeepsAwayFromFullScreenPanelsAndOwnersOfNoAds() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        game.Until("Level 1");
        // While a full-screen panel holds the banner back, a plain display request must do
        // nothing. The banner returns when the panel's closing is reported.
        AdsHelper.HideBannersOnFullScreenPanelEnable();
        AdsHelper.DisplayBanners();
        Assert.False(IsBannerShown);

        AdsHelper.TryDisplayBannersAfterFullScreenPanelDisable();
        Assert.True(IsBannerShown);

        SaveGameSystem.Data.NoAdsUnlocked = true;
        // Loads a banner again after the purchase, since a loaded banner must not bring the view
        // or its white space back.
        Scenes.Find<MaxAdProvider>()!.LoadAd(AdType.Banner);
        game.Wait(0.5);
        AdsHelper.DisplayBanners();
        Assert.False(IsBannerShown);
        Assert.True(KorvelSDK.Monetization.HasPurchasedNoAds());
        Assert.Null(Scenes.Find<BannerWhiteSpaceHandler>());
    });

    private static PlaySession Start()
    {
        var game = PlaySession.Start();
        game.Wait(1);
        SaveGameSystem.Instance.Init();
        return game;
    }
}
