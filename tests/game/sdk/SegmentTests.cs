/*
 * Covers how remote documents turn into segments, cooldown schedules and ad settings, and how
 * these reach a running SDK. The small cases parse one document and ask the result directly, with
 * WithEngine giving them a TestRun. The larger ones start the SDK through SdkRun.Start with a
 * remote document, let time pass with run.Seconds, and then read the SDK's static state, the log
 * and the events sent to the services. Time must pass before those checks, because fetching and
 * applying happen while the run advances.
 */
using Korvel;
using Korvel.FirebaseIntegration.Configs;
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Segmentation;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

public class SegmentTests
{
    /// <summary>
    /// The cases below show that the lower bound belongs to the range and the upper one does not:
    /// 1.5 is active, 5 is out.
    /// </summary>
    private const string Range = "min_ecpm: 1.5, max_ecpm: 5, ad_type: 'banner'";

    /// <summary>
    /// A range counts only with a lower bound of zero or more and an ad type, so the rows lacking
    /// either are out even at an eCPM of 2. The type's name is read in any case ('NETWORK'), but a
    /// network's name must match exactly ('Organic' is out). An empty test_groups list lets
    /// everyone in, while [2] shuts out this user although campaign 7 fits. An unknown type such as
    /// 42 leaves the segment active.
    /// </summary>
    [Theory]
    [InlineData($"seg_type: 'ecpm', {Range}", 1.5, "active")]
    [InlineData($"seg_type: 'ecpm', {Range}", 5, "out")]
    [InlineData("seg_type: 'ecpm', min_ecpm: 1", 2, "out")]
    [InlineData("seg_type: 'ecpm', min_ecpm: -1, ad_type: 'banner'", 2, "out")]
    [InlineData("seg_type: 'NETWORK', networks: ['organic'], test_groups: []", 0, "active")]
    [InlineData("seg_type: 1, networks: ['Organic']", 0, "out")]
    [InlineData("seg_type: 'campaign', campaigns: [7], test_groups: [2]", 0, "out")]
    [InlineData($"seg_type: 'campaignwithecpm', campaigns: [7], {Range}", 0, "out")]
    [InlineData($"seg_type: 'networkwithecpm', networks: ['organic'], campaigns: [7], {Range}", 0, "pending")]
    [InlineData("seg_type: 42", 0, "active")]
    public void ASegmentMatchesByItsType(string fields, float bannerEcpm, string expected) => WithEngine(() =>
    {
        // The key is written 'Segments' here and 'segments' in the other documents, so this also
        // covers reading keys in any case.
        UserSegmentationInfo segment = new UserSegmentationConfig().Parse($"{{ Segments: [{{ {fields} }}] }}").Single()!;
        var user = new UserSegmentationCriteria(1, "organic", 7) { BannerEcpm = bannerEcpm };
        string active = UserSegmentationManager.IsValidSegment(segment, user) ? "active" : "out";
        // A pending answer replaces the other two, so a row that expects "active" or "out" also
        // proves that the segment is not held back. With an eCPM of 0, 'networkwithecpm' waits
        // because its network matches, and 'campaignwithecpm' does not wait.
        Assert.Equal(expected, UserSegmentationManager.RequiresPendingConfigHandling(segment, user) ? "pending" : active);
    });

    [Fact]
    public void AFaultyDocumentIsLoggedAndGivesAnEmptyList() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        KorvelLogger.SetLoggingEnabled(true);
        // The documents fail in different ways: broken text, a root of the wrong kind, a list that
        // is a number, text after the end, and values that do not fit an integer (1e99, NaN,
        // 99999999999). One bad entry costs the whole document: the valid value 5 beside 'soon' is
        // dropped as well.
        string[] faulty =
        [
            "", "{", "null", "[]", "7", "{ cooldowns: 3 }", "{ cooldowns: [] } x",
            "{ cooldowns: [{ value: 5 }, { value: 'soon' }] }", "{ cooldowns: [{ value: 1e99 }] }", "{ cooldowns: [{ value: NaN }] }",
            "{ cooldowns: [{ entries: [{ value: null }] }] }", "{ cooldowns: [{ entries: [{ starting_level: 99999999999 }] }] }",
        ];
        foreach (string json in faulty)
        {
            // Without clearing, the message from an earlier document would satisfy the check for
            // this one.
            run.Log.Clear();
            Assert.Empty(new DynamicCooldownConfig(null).Parse(json));
            // The document is passed as the assertion's message, so a failure names the text that
            // caused it.
            Assert.True(run.HasLogged("Failed to deserialize data from remote:  "), json);
        }

        // A list that is null counts as an empty one, not as a fault, so nothing may be logged.
        run.Log.Clear();
        Assert.Empty(new DynamicCooldownConfig(null).Parse("{ cooldowns: null }"));
        Assert.Empty(run.Log);
    });

    [Fact]
    public void EveryActiveSegmentAppliesItsConfigsAndTheLastOneDecides() => Sandbox.Run(() =>
    {
        // The user here has network 'organic' and campaign 1, so A and B both match. 'equal' has
        // the same type and network as A but does not join the active list, and neither do the two
        // segments after B. The null elements check that a gap in a list does not spoil its
        // neighbours.
        List<string> events = [];
        using TestRun run = SdkRun.Start(subscribe: () => SdkRun.Listen(events), remote: """
            { UserSegmentationConfig: { segments: [null,
                { seg_id: 'A', seg_type: 'network', networks: ['organic'], configs: ['cooldowns', 'ad_settings', 'grace_periods', 'Odd'] },
                { seg_id: 'equal', seg_type: 'network', networks: ['organic'], configs: ['ad_settings'] },
                { seg_id: 'B', seg_type: 'campaign', campaigns: [1], configs: ['cooldowns'] },
                { seg_id: 'ends the walk' },
                { seg_id: 'unseen', configs: ['more'] }] },
              DynamicCooldownConfig: { cooldowns: [null, { seg_id: 'B', value: 45 },
                { seg_id: 'A', value: 45, entries: [null, { starting_level: 5, value: 20 }] }] },
              GracePeriodConfig: { grace_periods: [{ seg_id: 'A', is_enabled: true, new_user_value: 60, old_user_value: 30 }] },
              DynamicAdSettingsConfig: { ad_settings: [{ seg_id: 'A', android: { inter: { enabled: true } } },
                { seg_id: 'A', android: { amazon_enabled: false, two_inters_enabled: true, banner: {},
                  inter: { enabled: true, max_id: 'low', max_second_id: 'high', amazon_id: 'unused' } } }] } }
            """);
        run.Seconds(1);

        // B is applied before A, so where both carry a config, A's values are the ones that stay.
        // Only the last four events are compared, as others may come before them.
        Assert.Equal(["cooldown True", "cooldown True", "segments B+A", "groups False"], events.TakeLast(4));
        Assert.True(run.HasLogged("Failed to get active segment: "));
        // The single entry comes from A's entries list: its own value of 45 and B's 45 are both
        // gone. ActiveOnFail is true because the document leaves active_on_fail out.
        DynamicCooldownEntry entry = Assert.Single(KorvelSDKBehaviour.Instance!.AllDynamicCooldownEntries);
        Assert.Equal((20, 5, true), (entry.Value, entry.StartingLevel, entry.ActiveOnFail));
        Assert.Equal(new GracePeriodProperties(true, 60), KorvelSDKBehaviour.InterstitialGracePeriodSetting.GetValue());
        // The empty banner block in A's settings turns banners off.
        Assert.False(KorvelSDK.ActiveTestGroupSettings!.isBannerEnabled);
        Settings settings = Settings.Instance;
        // Of A's two ad_settings the later one wins, which brings in 'low' and 'high'. Its Amazon
        // id is not taken over while amazon_enabled is false, so the slot from the local settings
        // remains.
        Assert.Equal(
            ("low", "high", "slot-interstitial"),
            (settings.maxSettings.GetInterstitialPlacementID(), settings.maxSettings.GetInterstitialHighPricePlacementID(),
                settings.amazonSettings.GetInterstitialPlacementID()));

        // After this call the user no longer counts as new, so applying the same segment again
        // gives old_user_value, 30, where it gave 60 before. The status has to change before the
        // configs are applied, since the value is picked at that moment.
        StoredSettingsManager.InitializeNewUserStatus();
        // Index 1 is A, as the active list is ordered B, A.
        new ConfigProcessor().ApplyConfigsForSegment(KorvelSDKBehaviour.Instance.ActiveSegments![1], null, false);
        Assert.Equal(30, KorvelSDKBehaviour.InterstitialGracePeriodSetting.GetValue().Cooldown);

        // The debugging ids are separated by semicolons. The empty one and the one that names no
        // segment are passed over, and 'unseen' becomes active although it was not chosen in the
        // normal run. The callback gets the active segments keyed by config name, hence the lookup
        // of 'more'.
        StoredSettingsManager.SegmentationDebuggingIDs = "missing;;unseen";
        var manager = new UserSegmentationManager([new UserSegmentationConfig()]);
        Assert.True(manager.AddDebugSegments((active, _) => Assert.Equal("unseen", active["more"].SegmentationId), [], []));
    });

    [Fact]
    public void PendingSegmentsFollowTheFirstImpressionAndAFaultyOneStopsNoOther() => Sandbox.Run(() =>
    {
        // All four segments need an eCPM, which is unknown until the first impression. A banner
        // revenue of 0.0007 is an eCPM of 0.7 per thousand, so 'fits' (0.5 to 1) matches, 'rich'
        // (from 1) does not, and 'other' waits for an interstitial. 'twice' matches too, but
        // naming the same config twice makes applying it fail, and 'fits' must still get its turn.
        const string user = "seg_type: 'ecpm', networks: ['organic'], campaigns: [1]";
        using TestRun run = SdkRun.Start("{ max: { revenueBanner: 0.0007 } }", $$"""
            { UserSegmentationConfig: { segments: [
                { seg_id: 'twice', {{user}}, ad_type: 'banner', min_ecpm: 0.5, configs: ['cooldowns', 'cooldowns'] },
                { seg_id: 'fits', {{user}}, ad_type: 'banner', min_ecpm: 0.5, max_ecpm: 1, configs: ['cooldowns'] },
                { seg_id: 'rich', {{user}}, ad_type: 'banner', min_ecpm: 1, configs: ['cooldowns'] },
                { seg_id: 'other', {{user}}, ad_type: 'interstitial', min_ecpm: 0, configs: ['cooldowns'] }] },
              DynamicCooldownConfig: { cooldowns: [{ seg_id: 'fits', value: 12 }, { seg_id: 'rich', value: 13 },
                { seg_id: 'other', value: 14 }] } }
            """);
        run.Seconds(5);
        KorvelSDK.Tracking.TrackLevelStart(2);

        Assert.True(run.HasLogged("Error while applying pending segment twice"));
        // Segments applied after the wait do not enter the list of active segments.
        Assert.Null(KorvelSDKBehaviour.Instance!.ActiveSegments);
        // Single also proves that the cooldown was reported once. Only the start of the dimensions
        // is compared, so the fields after it are free to vary.
        Assert.StartsWith(
            "{'cooldown_value':'12','config_type':'Ecpm','level_id':'2','waited_for_first_impression':'true'",
            SdkRun.Events("justtrack", "publishEvent", "cooldown_set").Single()["dimensions"].Compact());
    });

    [Fact]
    public void AnOverriddenScheduleIsFilteredAndOrderedUntilItIsCleared() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start();
        DynamicCooldownOverridableSetting setting = KorvelSDKBehaviour.InterstitialCooldownSetting;
        // Collects the size of each announced schedule. Three of the five entries survive the
        // override, and clearing it announces an empty one, which gives 3 and then 0.
        List<int> announced = [];
        setting.OnOverrideChanged += entries => announced.Add(entries.Count);
        setting.OverrideSetting(
            [new() { Value = 25, StartingLevel = 10 }, null, new() { Value = 40 }, new() { StartingLevel = 3 },
                new() { Value = 9, StartingLevel = null }]);
        // Level 0 lies below the schedule and gets the usual 30 seconds. Level 9 still has 40, and
        // level 10 already has 25, so a starting level belongs to its own entry. The entries are
        // passed out of order, and neither the one without a value nor the one with a null level
        // decides any of these levels.
        int[] levels = [0, 9, 10];
        Assert.Equal([30, 40, 25], levels.Select(level => DynamicCooldownUtility.GetDynamicCooldownForLevel(setting.GetValue(), level)));
        setting.ClearOverride();
        Assert.Equal([3, 0], announced);
    });

    [Fact]
    public void UserGroupsAreRankedByPriorityAndEvaluatedOnce() => Sandbox.Run(() =>
    {
        // C ranks before A because 5 is the higher priority, and the key is read as 'Priority' or
        // 'priority'. B names an ad type without a bound and does not match, whereas C with
        // MaxEcpm 0 does. The broken group is logged and leaves the others alone.
        List<string> events = [];
        using TestRun run = SdkRun.Start("{ sdk: { activeSegmentationType: 'V2' } }", subscribe: () => SdkRun.Listen(events), remote: """
            { UserGroup_A: { Priority: 1, ValidNetworks: ['organic'], ExperienceIds: ['x', ''] },
              UserGroup_B: { priority: 5, EcpmCriteria: [{ AdTypeReference: 'AppOpen' }], ExperienceIds: ['no data'] },
              UserGroup_Broken: '{',
              UserGroup_C: { priority: 5, EcpmCriteria: [{ AdTypeReference: 'RewardedVideo', MaxEcpm: 0 }], ExperienceIds: ['y', 'x'] },
              UserGroup_Off: { IsEnabled: false, ExperienceIds: ['off'] },
              UserGroup_Other: { ValidCampaigns: [2], ExperienceIds: ['other'] } }
            """);
        run.Seconds(1);

        Assert.Equal(["fetched True", "campaign 1", "groups True"], events.TakeLast(3));
        Assert.Equal(["UserGroup_C", "UserGroup_A"], SegmentationEvaluator.MatchedUserGroupsIds);
        Assert.True(run.HasLogged("Failed to parse JSON for Firebase key UserGroup_Broken"));
        // The first call with the mock still returns the stored result, so its groups are ignored
        // until ClearCache. That result keeps the group order and its duplicates: 'y' and 'x' from
        // C, then 'x' from A, with A's empty id dropped. Afterwards the override is used as it
        // stands, even for a disabled group.
        var mock = new MockUserIdentity { IsOverridingGroups = true, mockAssignedGroupIds = ["UserGroup_Off"] };
        Assert.Equal(["y", "x", "x"], SegmentationEvaluator.Evaluate(mock));
        SegmentationEvaluator.ClearCache();
        Assert.Equal(["off"], SegmentationEvaluator.Evaluate(mock));
    });

    [Fact]
    public void TheFakeDocumentsAreReadBackAsValid() => WithEngine(() =>
    {
        var segments = new UserSegmentationConfig();
        // Walks the whole enum, so a type added later fails here until it has a fake document that
        // parses back to the same type.
        foreach (UserSegmentationType type in Enum.GetValues<UserSegmentationType>())
        {
            Assert.Equal(type, segments.Parse(FakeConfigProvider.GetFakeSegmentationConfig(type))[0]!.SegmentationType);
            Assert.True(segments.IsValid());
        }

        Assert.Equal(4, new DynamicCooldownConfig(null).GetFakeConfig().Count(info => info!.IsValid()));
        Assert.Equal(60, new GracePeriodConfig(null).GetFakeConfig().Single()!.NewUserValue);
        PlatformBasedAdSettings android = new DynamicAdSettingsConfig(null).GetFakeConfig().Single()!.GetCurrentPlatformAdSettings()!;
        Assert.Equal("android_inter_max_2", android.Interstitial!.SecondPlacementIdForMax);
    });

    [Fact]
    public void ASegmentFromAMapGetsZeroBoundsAndEmptyLists()
    {
        // The campaign arrives as a long in a list of objects and still matches the integer 7. The
        // text "x" and the absent max_ecpm both become 0, and the absent networks become an empty
        // list, not null.
        var segment = new UserSegmentationInfo(
            new Dictionary<string, object?> { ["seg_type"] = "Campaign", ["campaigns"] = new List<object> { 7L }, ["min_ecpm"] = "x" });
        Assert.Equal((UserSegmentationType.Campaign, 0, 0), (segment.SegmentationType, segment.MinEcpm, segment.MaxEcpm));
        Assert.True(segment.IsValidCampaignID(7));
        Assert.Empty(segment.Networks!);
    }

    /// <summary>
    /// Gives the body a TestRun without starting the SDK, and disposes it even when an assertion in
    /// the body throws.
    /// </summary>
    private static void WithEngine(Action body)
    {
        using var run = new TestRun();
        body();
    }
}
