/*
 * Checks that two quick taps on a button that plays a video start only one. Each row of Buttons
 * prepares a game, opens the place where the button stands, and names a step that succeeds once
 * the video has had its effect. Starts are counted through AdsHelper.OnAdStart.
 */
using Plumfall.Playtest;
using Quenmoor.Ads;
using Quenmoor.DailyDeal;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class VideoButtonTests
{
    /// <summary>How to reach a video button, and a step that waits for what the video gives.</summary>
    public static TheoryData<string, string, string, string> Buttons => new()
    {
        { "setting LastLevelIndex 6", "solve\nuntil NEW TRAIL!", "KeepTrail", "until 25%" },
        { "", "tap OpenCloset", "OpenBox", "until NEW SKIN!" },
        { "setting LastLevelIndex 7", "tap OpenCloset\ntap TrailsTab", "Trail_Rainbow/Foot/WatchVideo", "until NEW TRAIL!" },
        { "", "call SkinDealSystem.OnSkinDealEnabledChanged true\ntap OpenDeal", "ClaimDeal", "gone DAILY DEAL!" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void ADoubleTapOnAVideoButtonPlaysOneVideo(string setUp, string reach, string button, string afterwards) => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame(setUp);
        List<string> videos = [];
        AdsHelper.OnAdStart += videos.Add;
        game.Play(reach);
        game.DoubleTap(button);
        game.Play(afterwards);
        // A second video might start only after the first has paid out, so one more second is
        // watched.
        game.Wait(1);

        Assert.Single(videos);
    });
}
