/*
 * Checks what the game offers beside its levels: the cross promotion, the friend invitation and
 * the store review. StartAt prepares a session and brings up its first level, Load jumps to a
 * chosen level, and Shows does the same and then looks for a control on the screen. Each load
 * moves the session on and may mark an offer as shown, so the order of the calls within a test
 * matters.
 */
using Korvel.Core;
using Korvel.TestGroups;
using Plumfall.Playtest;
using Quenmoor.CrossPromotion;
using Quenmoor.FriendInvite;
using Quenmoor.Game;
using Quenmoor.Persistence;
using static Plumfall.Tests.Analytics.AnalyticsRun;

namespace Plumfall.Tests.Engagement;

public sealed class EngagementTests
{
    private const string Promotion = "GetGame";
    private const string Invitation = "SendInvite";

    [Fact]
    public void ThePromotionSkipsARunsFirstLevelAndComesOnce() => Sandbox.Run(() =>
    {
        // A document without the player's entry reads as the built-in one.
        using PlaySession game = StartAt(10, """remote CrossPromotionRemoteConfigParameter {"TargetGroupInfos":[]}""");
        Assert.False(game.Screen().Has(Promotion));
        Assert.False(Shows(game, 10, Promotion));
        Assert.True(Shows(game, 12, Promotion));

        // The second tap falls on a control that is still there half a second later, yet the tap
        // is reported once.
        game.Play("tap GetGame\ntap GetGame\nwait 0.5");
        Assert.True(game.Screen().Has(Promotion));
        game.Gone(Promotion, seconds: 1);
        Assert.Single(Calls("firebase", "logEvent", "QT00005"));
        Assert.Equal(1, StoredSettings.GetInt("CrossPromotionShown"));
        Assert.False(Shows(game, 13, Promotion));
    });

    /// <summary>
    /// Test group 2 reads the second entry of each document, which turns the feature off. Level 50
    /// is one of the invitation's built-in levels, so without that entry it would be due here.
    /// </summary>
    [Fact]
    public void AGroupCanBeSparedBoth() => Sandbox.Run(() =>
    {
        using PlaySession game = StartAt(49, """
            services {"justtrack":{"testGroup":2}}
            remote CrossPromotionRemoteConfigParameter {"TargetGroupInfos":[null,{"IsFeatureEnabled":false,"CrossPromotionLevel":3}]}
            remote FriendInviteRemoteConfigParameter {"TargetGroupInfos":[null,{"IsFeatureEnabled":false}]}
            """);

        Assert.False(Shows(game, 50, Promotion) || game.Screen().Has(Invitation) || game.Screen().Has("InviteButton"));
    });

    /// <summary>
    /// Group 2 is missing from these one-entry documents and gets the built-in 3 and 24. Groups -1,
    /// 0 and 4 fall back to the first entry and get 7 and 30.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, 30)]
    [InlineData(0, 7, 30)]
    [InlineData(2, 3, 24)]
    [InlineData(4, 7, 30)]
    public void EveryGroupReadsAnEntryOfAShortDocument(int group, int promotionLevel, int inviteButtonLevel)
    {
        using var run = new TestRun();
        TestGroupSelectorUtility.SelectedTestGroupIndex = group;
        new CrossPromotionRemoteConfigParameter().SetValue("""{"TargetGroupInfos":[{"IsFeatureEnabled":true,"CrossPromotionLevel":7}]}""");
        new FriendInviteRemoteConfigParameter().SetValue("""{"TargetGroupInfos":[{"IsFeatureEnabled":true,"HudIconAppearLevel":30}]}""");

        Assert.Equal(promotionLevel, CrossPromotionRemoteConfigParameter.Current.CrossPromotionLevel);
        Assert.Equal(inviteButtonLevel, FriendInviteRemoteConfigParameter.Current.HudIconAppearLevel);
        // The documents name no levels, so the built-in 50 and 100 stay in force.
        Assert.Equal([50, 100], FriendInviteRemoteConfigParameter.Current.FriendInviteShownLevels);
    }

    [Fact]
    public void TheInvitationComesAtItsLevelsUntilItsRewardIsClaimed() => Sandbox.Run(() =>
    {
        const string Entry = """{"IsFeatureEnabled":true,"FriendInviteShownLevels":[50,100,120],"HudIconAppearLevel":24}""";
        using PlaySession game = StartAt(60, $$$"""
            services {"justtrack":{"userId":"cat-42"}}
            setting CrossPromotionShown 1
            setting FriendInviteShownLevels 7,oops
            remote FriendInviteRemoteConfigParameter {"TargetGroupInfos":[{{{Entry}}}]}
            """);
        // Level 50 is already passed and not yet marked as shown, but the first level of a run
        // brings no invitation. It comes at 61, is spent at 62, and comes again at 100.
        Assert.False(game.Screen().Has(Invitation));
        Assert.False(Shows(game, 23, "InviteButton"));
        Assert.True(Shows(game, 24, "InviteButton"));
        Assert.True(Shows(game, 61, Invitation));
        Assert.False(Shows(game, 62, Invitation));
        Assert.True(Shows(game, 100, Invitation));
        // The unreadable part of the stored list is dropped, while the 7 is kept and the levels
        // shown are added.
        Assert.Equal("7,50,100", StoredSettings.GetString("FriendInviteShownLevels", ""));

        int bags = SaveGameSystem.Data.FeedTheKitty_CurrentBagCount;
        // The link is copied twice, but the reward is paid for the first sending only. Once it is
        // claimed, level 120 brings no invitation although it is in the list.
        game.Play("tap SendInvite\ntap Copy\ntap ClaimReward\ntap InviteButton\ntap SendInvite\ntap Copy");
        Assert.Equal(bags + 5, SaveGameSystem.Data.FeedTheKitty_CurrentBagCount);
        Assert.EndsWith("!\nhttps://plumfall.example/invite/?action=friendreferral&token=cat-42", Application.Clipboard);
        Assert.Equal(2, Application.CopyCount);
        Assert.False(Shows(game, 120, Invitation));
    });

    [Fact]
    public void TheReviewComesOnlyAtTheFourthLevelAndOnce() => Sandbox.Run(() =>
    {
        using PlaySession game = StartAt(5);
        Assert.Empty(Calls("review", "launch"));

        // Loaded twice to show that the stored flag holds back a second review.
        Load(game, 4);
        Load(game, 4);

        Assert.Single(Calls("review", "launch"));
        Assert.True(SaveGameSystem.Data.ReviewWasShown);
    });

    [Fact]
    public void WithoutTheirServicesTheReviewStaysAwayAndTheInvitationHasNoToken() => Sandbox.Run(() =>
    {
        using PlaySession game = StartAt(4, """
            services {"review":{"createManager":{"outcome":"throw","error":"Field currentActivity or type signature  not found"}}}
            services {"justtrack":{"getUserId":{"outcome":"fail"}}}
            """);
        Load(game, 4);

        Assert.Empty(Calls("review", "launch"));
        // A review that could not be created is not marked as shown.
        Assert.False(SaveGameSystem.Data.ReviewWasShown);
        Assert.EndsWith("token=default", SystemProvider.Get<FriendInviteSystem>()!.GenerateInviteLink());
    });

    private static PlaySession StartAt(int level, string setUp = "")
    {
        var game = new PlaySession();
        // The stored index counts from zero, hence level - 1. The caller's lines come last but
        // still before the first level is awaited.
        game.Play($$"""
            remote OfferPopupRules {}
            remote KittyCareRemoteConfigParameter {"OnboardingButtonLevel":9999}
            setting LastLevelIndex {{level - 1}}
            {{setUp}}
            """);
        AwaitLevel(game);
        return game;
    }

    /// <summary>
    /// Not a mere question: it loads the level first, with the effects of a real visit.
    /// </summary>
    private static bool Shows(PlaySession game, int level, string control)
    {
        Load(game, level);
        return game.Screen().Has(control);
    }

    private static void Load(PlaySession game, int level)
    {
        game.Play("onward");
        // StartCurrentLevel starts the level at the saved index, so the index must be written
        // first.
        GameController.Instance.NormalLevelController.SaveLevelIndex(level - 1);
        GameController.Instance.NormalLevelController.StartCurrentLevel();
        AwaitLevel(game);
    }

    private static void AwaitLevel(PlaySession game)
    {
        // The pattern is false while there is no controller yet, so the wait can begin before the
        // game is up. The further second gives popups time to appear.
        game.Until(() => GameController.Instance is { IsLevelRunningNormally: true });
        game.Wait(1);
    }
}
