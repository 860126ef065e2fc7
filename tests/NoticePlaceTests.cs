using System.IO.Enumeration;
using Plumfall.Playtest;
using Plumfall.Services.Device;
using Plumfall.Tests.Support;

namespace Plumfall.Tests;

/// <summary>Notices keep to their band: whenever one shows, it lies over nothing that the player taps or steers to.</summary>
public class NoticePlaceTests
{
    /// <summary>Every notice has the same place; this one is shown on each screen.</summary>
    private const string AnyNotice = "screens/services/link-toast";
    private const string AnyNoticeTitle = "Link opened (test)";

    /// <summary>Each notice, where it shows, and the steps that bring it.</summary>
    public static readonly TheoryData<string, string, string> Cases = new()
    {
        // As level 4 loads.
        { "Enjoying Plumfall?", "", "setting LastLevelIndex 2\nonward\nsolve\nonward" },
        // In a level at Christmas, with every side button out.
        {
            "It's been a long nap", "--now 2026-12-20T12:00:00Z --debug-build",
            "setting LastLevelIndex 12\nuntil Level 13\nuntil NO ADS\ncall NotificationCheatExtension.SendAllNotifications"
        },
        // While a purchase waits, over the level.
        {
            "No internet connection", "",
            """
            setting LastLevelIndex 2
            services {"store":{"purchase":{"outcome":"never"}}}
            tap RemoveAds
            until One moment...
            network off
            """
        },
        // Over the settings.
        {
            "Purchases restored", "",
            """
            services {"store":{"owned":["no_ads"],"fetchPurchases":{"outcome":"fail"}}}
            until TEST AD
            tap Settings
            tap Restore
            """
        },
        // Over the cross promotion.
        { "Link opened (test)", "", "setting LastLevelIndex 1\nonward\nsolve\ntap Continue\nuntil MOONMILK\ngone TEST AD\ntap GetGame" },
        // Over the closet, and then over the trail that a win brings.
        {
            "No video right now", "",
            """
            services {"max":{"noFillUnits":["unit-rewarded"]}}
            setting LastLevelIndex 6
            remote OfferPopupRules {}
            until Level 7
            tap OpenCloset
            tap OpenBox
            until No video right now
            gone No video right now
            tap Header/Close
            until Level 7
            solve
            tap KeepTrail
            """
        },
        // Over the share sheet.
        { "Copied", "", "remote OfferPopupRules {}\nsetting LastLevelIndex 23\nonward\ntap InviteButton\ntap SendInvite\ntap Copy" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ANoticeCoversNoControlAndNoPartOfTheLevel(string notice, string options, string steps) => Sandbox.Run(() =>
    {
        using var game = new PlaySession(PlayOptions.Parse(options));
        var watch = new NoticeWatch();
        game.FrameEnded += watch.Look;

        game.Play($"{steps}\nuntil {notice}\ngone {notice}");

        AssertMetAndCoveredNothing(watch, notice);
    });

    [Theory]
    [InlineData("2026-06-01")]
    [InlineData("2026-10-25")]
    [InlineData("2026-11-27")]
    [InlineData("2026-12-20")]
    public void ANoticeOnAnyScreenCoversNoControl(string date) => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start($"--now {date}T12:00:00Z");
        var watch = new NoticeWatch();
        game.FrameEnded += watch.Look;

        game.Play(Tour.Start);
        foreach (TourStop stop in Tour.Stops.Where(stop => stop.Button == null || game.Screen().Has(stop.Button)))
        {
            game.Play(stop.Opening.Replace(';', '\n'));
            game.Play($"call Toast.Show {AnyNotice}\nuntil {AnyNoticeTitle}");
            // The same notice is not shown again while it still fades.
            game.Until(() => Scenes.FindAll<Toast>().Count == 0);
            game.Play(stop.Leaving.Replace(';', '\n'));
        }

        AssertMetAndCoveredNothing(watch, AnyNoticeTitle);
    });

    [Theory]
    [InlineData(0, "")]
    [InlineData(7, "--now 2026-12-20T12:00:00Z")]
    public void TheNoticeOfRestoredProgressCoversNothingAtTheStart(int levelIndex, string options)
    {
        using var folder = new TempFolder();
        string run = $"--data-dir \"{folder.Path}\" {options}";
        Sandbox.Run(() =>
        {
            using var first = PlaySession.Start(run);
            first.Play($"setting LastLevelIndex {levelIndex}\nonward\nsolve\nonward");
        });
        string save = Path.Combine(folder.Path, "Persistent", "data.bin");
        byte[] whole = File.ReadAllBytes(save);
        File.WriteAllBytes(save, whole[..(whole.Length / 2)]);

        Sandbox.Run(() =>
        {
            using var game = new PlaySession(PlayOptions.Parse(run));
            var watch = new NoticeWatch();
            game.FrameEnded += watch.Look;

            // It names the copy that the progress comes from, not the damaged file.
            game.Play(
                "until Your progress was restored\nuntil Taken from the last good copy: data.bin.backup\nuntil Level*\n"
                + "gone Your progress was restored");

            AssertMetAndCoveredNothing(watch, "Your progress was restored");
        });
    }

    private static void AssertMetAndCoveredNothing(NoticeWatch watch, string notice)
    {
        Assert.Contains(watch.Seen, seen => FileSystemName.MatchesSimpleExpression(notice, seen));
        Assert.True(watch.Problems.Count == 0, string.Join('\n', watch.Problems));
    }
}
