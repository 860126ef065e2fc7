/*
 * Tests remote config parameters: how a document becomes the values that the game reads, and what
 * replaces a part that is missing, malformed or out of range. Some tests give a parameter its text
 * through SetValue and read it back through Current or GetValue. Others put documents into the
 * service settings and let StartSdk fetch them, or play the game itself. Parameters with
 * TargetGroupInfos pick an entry by the selected test group, and several tests count log entries,
 * so the number of reads matters.
 */
using System.Text.RegularExpressions;
using Korvel.Core;
using Korvel.FirebaseIntegration;
using Korvel.FirebaseIntegration.Configs;
using Korvel.RemoteConfig;
using Korvel.TestGroups;
using Newtonsoft.Json.Linq;
using Plumfall.Playtest;
using Plumfall.Services;
using Quenmoor;
using Quenmoor.FriendInvite;
using Quenmoor.RemoteConfig;

namespace Plumfall.Tests.Analytics;

public sealed class RemoteParameterTests
{
    /// <summary>
    /// The first entry has its field name in lower case and its number as text, and must still give
    /// 6. The second is empty and gives the built-in value.
    /// </summary>
    private const string ThreeGroups = """{"TargetGroupInfos":[{"boxopeninterval":"6"},{},{"BoxOpenInterval":2}]}""";

    /// <summary>
    /// Groups count from 1. A group outside 1 to 3 reads the first entry, so -1, 0 and 4 give 6.
    /// Group 2 with a list of one entry gives the built-in 4 instead, not the first entry's 6.
    /// </summary>
    [Theory]
    [InlineData(ThreeGroups, 1, 6)]
    [InlineData(ThreeGroups, 2, MysteryBoxRemoteConfigParameter.DefaultBoxOpenInterval)]
    [InlineData(ThreeGroups, 3, 2)]
    [InlineData(ThreeGroups, -1, 6)]
    [InlineData(ThreeGroups, 0, 6)]
    [InlineData(ThreeGroups, 4, 6)]
    [InlineData("""{"TargetGroupInfos":[{"BoxOpenInterval":6}]}""", 2, 4)]
    [InlineData("""{"TargetGroupInfos":null}""", 1, 4)]
    [InlineData("{}", 1, 4)]
    [InlineData("not JSON", 1, 4)]
    public void EveryGroupAndEveryDocumentGivesAnEntry(string document, int group, int expected)
    {
        using var run = new TestRun();
        TestGroupSelectorUtility.SelectedTestGroupIndex = group;
        // The text goes in through a new object and is read through the static Current, so the
        // value is shared by the type and does not belong to the instance.
        new MysteryBoxRemoteConfigParameter().SetValue(document);
        Assert.Equal(expected, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);
        // Reading falls back to another entry without correcting the selected group.
        Assert.Equal(group, TestGroupSelectorUtility.SelectedTestGroupIndex);
    }

    [Fact]
    public void MissingListsAndDocumentsAreTheBuiltInOnes() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        new LevelManagerRemoteConfigParameter().SetValue("""{"TargetGroupInfos":[{}]}""");
        Assert.Equal([28284684, 880333618], LevelManagerRemoteConfigParameter.Current.ActiveLevelCollectionIds);
        new DynamicInterstitialCooldownConfig().SetValue("""{"TargetGroupInfos":[{}]}""");
        Assert.Equal([new(0, 30, true)], DynamicInterstitialCooldownConfig.Current.CooldownInfos);
        new DynamicInterstitialCooldownConfig().SetValue("""{"TargetGroupInfos":[{"CooldownInfos":[null,{"StartLevelNumber":5}]}]}""");
        // A null entry is dropped from the list. The entry that stays gets 0 and false for its
        // missing fields, not the 30 and true of the built-in entry.
        Assert.Equal([new(5, 0, false)], DynamicInterstitialCooldownConfig.Current.CooldownInfos);

        // The text "null" is valid JSON but gives no record, so it is logged as a failed
        // conversion and the disabled built-in record is used.
        new HalloweenRemoteConfigParameter().SetValue("null");
        Assert.False(HalloweenRemoteConfigParameter.Current.IsFeatureEnabled);
        run.AssertLogged("""
            Failed to convert Json data. Serialized data:
            'null'
            Expected:
            {"IsFeatureEnabled":false,"EarlyAccessTime":"01/01/0001 00:00:00","StartTime":"01/01/0001 00:00:00",
            """);
    });

    [Fact]
    public void ANumberOutsideItsRangeIsLoggedByKeyAndFieldAndKeepsTheBuiltInValue() => Sandbox.Run(() =>
    {
        // Each case gives the document, the record as it should read and the errors in order. One
        // bad element replaces a whole list of numbers: [60,-5] reads as the built-in [50,100]. In
        // a list of records just the bad field is replaced. Limits differ by field: 0 is refused
        // for BoxOpenInterval but kept for FoodInterval, and a Cooldown may be negative but not
        // NaN.
        using var run = new AnalyticsRun();
        (KorvelRemoteConfigParameter Parameter, string Document, string Read, string[] Refused)[] cases =
        [
            (new MysteryBoxRemoteConfigParameter(),
                """{"TargetGroupInfos":[{"BoxOpenInterval":0},{"BoxOpenInterval":-1},{"BoxOpenInterval":5}]}""",
                """{"TargetGroupInfos":[{"BoxOpenInterval":4},{"BoxOpenInterval":4},{"BoxOpenInterval":5}]}""",
                ["TargetGroupInfos[0].BoxOpenInterval is 0, which is not 1 or more", "TargetGroupInfos[1].BoxOpenInterval is -1,"]),
            (new KittyCareRemoteConfigParameter(),
                """{"IsCareBundleBundleActive":true,"KittyRescueLevel":-1,"OnboardingButtonLevel":2}""",
                """{"IsCareBundleBundleActive":true,"KittyRescueLevel":11,"OnboardingButtonLevel":2}""",
                ["KittyRescueLevel is -1, which is not 0 or more"]),
            (new FriendInviteRemoteConfigParameter(),
                """{"TargetGroupInfos":[{"IsFeatureEnabled":true,"FriendInviteShownLevels":[60,-5],"HudIconAppearLevel":-5}]}""",
                """{"TargetGroupInfos":[{"IsFeatureEnabled":true,"FriendInviteShownLevels":[50,100],"HudIconAppearLevel":24}]}""",
                ["TargetGroupInfos[0].FriendInviteShownLevels[1] is -5,", "TargetGroupInfos[0].HudIconAppearLevel is -5,"]),
            (new DynamicInterstitialCooldownConfig(),
                """{"TargetGroupInfos":[{"CooldownInfos":[{"StartLevelNumber":-5,"Cooldown":-1.0},""" +
                    """{"StartLevelNumber":9,"Cooldown":NaN}]}]}""",
                """{"TargetGroupInfos":[{"CooldownInfos":[{"StartLevelNumber":0,"Cooldown":-1.0,"ActiveOnFail":false},""" +
                    """{"StartLevelNumber":9,"Cooldown":30.0,"ActiveOnFail":false}]}]}""",
                [
                    "TargetGroupInfos[0].CooldownInfos[0].StartLevelNumber is -5, which is not 0 or more",
                    "TargetGroupInfos[0].CooldownInfos[1].Cooldown is NaN, which is not a finite number",
                ]),
            (new FeedTheKittyRemoteConfigParameter(),
                """{"TargetGroupInfos":[{"FoodInterval":-5},{"FoodInterval":0}]}""",
                """{"TargetGroupInfos":[{"FoodInterval":3,"isRenameRvButtonEnabled":false},""" +
                    """{"FoodInterval":0,"isRenameRvButtonEnabled":false}]}""",
                ["TargetGroupInfos[0].FoodInterval is -5, which is not 0 or more"]),
        ];
        foreach ((KorvelRemoteConfigParameter parameter, string document, string read, string[] refused) in cases)
        {
            parameter.SetValue(document);
            // Counted after SetValue, because the ranges are checked when the value is read.
            int before = run.Engine.Log.Count;
            Assert.Equal(read, ((AConfigData)parameter.GetValue()!).ToJson());
            // A second read must log nothing more. The exact count below would catch a repeated
            // error.
            parameter.GetValue();
            string[] errors = [.. run.Engine.Log.Skip(before).Where(entry => entry.Kind == LogKind.Error).Select(entry => entry.Message)];
            // Checked before the pairs are compared, since Zip stops at the shorter list and would
            // hide a missing or extra error.
            Assert.Equal(refused.Length, errors.Length);
            Assert.All(refused.Zip(errors), pair => Assert.Contains($"[{parameter.Key}] {parameter.Key}: {pair.First}", pair.Second));
            Assert.All(errors, error => Assert.EndsWith("; the built-in value is kept.", error));
        }
    });

    /// <summary>
    /// Takes the shipped documents as they are, so a number added to one of them is covered here
    /// without a new case. If the new field has a range, its path has to join the list of refused
    /// fields.
    /// </summary>
    [Fact]
    public void MinusFiveInEveryNumberOfTheShippedDocumentsIsRefusedWhereItHasARange() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        var documents = new JObject();
        foreach (string path in Content.PathsIn("services/remote-config", ".json"))
        {
            JObject document = ServiceConfig.ReadShipped(path + ".json");
            IEnumerable<JValue> values = document.Descendants().OfType<JValue>();
            // Setting a value leaves the tree's structure alone, so this can be done while the
            // tree is being walked.
            foreach (JValue number in values.Where(value => value.Type is JTokenType.Integer or JTokenType.Float))
            {
                number.Value = -5;
            }

            // The file name without its extension is the key under which the document is served.
            documents[Path.GetFileName(path)] = document;
        }

        ServiceConfig.Change(new JObject { ["firebase"] = new JObject { ["remoteConfig"] = documents } }.ToString());
        run.Activate("Module_RemoteDefinition");
        run.StartSdk();
        // Definitions are checked when their document is applied, but parameters when they are
        // read, so each parameter is read once to bring out its errors.
        foreach (Type parameter in KorvelRemoteConfigManager.AllRemoteConfigTypes)
        {
            KorvelRemoteConfigManager.GetValue(parameter);
        }

        // A level is 1 or more, an index or a count 0 or more; a cooldown, an offer's discount or an id may be negative.
        string[] refused =
        [
            .. Fields("OfferPopupRules", "AppLaunchPopupCount"),
            .. Fields("OfferPopupRules.NonPayingUserOrderData.OpeningData[0]", "StartLevelIndex", "SubsequentPopupAmount"),
            .. Fields("OfferPopupRules.PayingUserOrderData.OpeningData[0]", "StartLevelIndex", "SubsequentPopupAmount"),
            .. Fields("KittyCareRemoteConfigParameter", "KittyRescueLevel", "OnboardingButtonLevel"),
            .. Groups("FriendInviteRemoteConfigParameter", "FriendInviteShownLevels[0]", "FriendInviteShownLevels[1]"),
            .. Groups("FriendInviteRemoteConfigParameter", "HudIconAppearLevel"),
            .. Groups("CrossPromotionRemoteConfigParameter", "CrossPromotionLevel"),
            .. Groups("ChallengeLevelRemoteConfigParameter", "FeatureEnableLevel", "EarlyAccessEnableLevel"),
            .. Groups("FeedTheKittyRemoteConfigParameter", "FoodInterval"),
            .. Groups("IAPOfferRemoteConfigParameter", "levelNumberToShowOffer", "durationInMinutes"),
            .. Groups("MysteryBoxRemoteConfigParameter", "BoxOpenInterval"),
            .. Groups("DynamicInterstitialCooldownConfig", "CooldownInfos[0].StartLevelNumber"),
        ];
        // Turns a message into key and path, such as
        // "MysteryBoxRemoteConfigParameter.TargetGroupInfos[0].BoxOpenInterval". The pattern takes
        // two wordings, one for a single field and one for a document refused as a whole. A
        // message that fits neither becomes "another error", which makes the comparison fail
        // instead of being passed over.
        string[] logged =
        [
            .. run.Engine.Log.Where(entry => entry.Kind == LogKind.Error)
                .Select(entry => Regex.Match(entry.Message, @"\] (?:The document of )?(\w+)(?: \(\S+\) is refused)?: (\S+) is -5, which"))
                .Select(match => match.Success ? $"{match.Groups[1]}.{match.Groups[2]}" : "another error"),
        ];
        // Sorted, because the order of the errors does not matter. Repeats do, so a field that is
        // logged twice fails the test.
        Assert.Equal(refused.Order(StringComparer.Ordinal), logged.Order(StringComparer.Ordinal));
        // The refused numbers give way to the built-in 4 and 11, while a Cooldown has no lower
        // limit and keeps its -5.
        Assert.Equal(4, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);
        Assert.Equal(11, KittyCareRemoteConfigParameter.Current.KittyRescueLevel);
        Assert.Equal(-5, DynamicInterstitialCooldownConfig.Current.CooldownInfos[0].Cooldown);

        static IEnumerable<string> Fields(string record, params string[] fields) => fields.Select(field => $"{record}.{field}");

        // Repeats the fields for the three entries that TargetGroupInfos has in these documents:
        // two fields give six paths.
        static IEnumerable<string> Groups(string key, params string[] fields) =>
            Enumerable.Range(0, 3).SelectMany(group => Fields($"{key}.TargetGroupInfos[{group}]", fields));
    });

    [Fact]
    public void ABadDocumentIsQuotedInItsErrorsByAShortHeadOnOneLineWithItsLength() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        // The line break is followed by text in the shape of a log line, which would pass for an
        // entry of its own if it were written as it is. The million digits after it would swell
        // the log if the value were quoted in full.
        string value = "four\n  99.999 Error     (!)[Injected] a line of its own" + new string('4', 1 << 20);
        // The same value is placed as a field inside a group, as a field of a record and as a
        // whole document, so that the different paths to an error are covered.
        var documents = new JObject
        {
            ["MysteryBoxRemoteConfigParameter"] = JObject.FromObject(new { TargetGroupInfos = new[] { new { BoxOpenInterval = value } } }),
            ["FeedTheKittyRemoteConfigParameter"] = value,
            ["Sale"] = JObject.FromObject(new { Price = value }),
            ["OfferPopupRules"] = value,
            ["UserSegmentationConfig"] = value,
        };
        ServiceConfig.Change(new JObject { ["firebase"] = new JObject { ["remoteConfig"] = documents } }.ToString());
        run.Activate("Module_RemoteDefinition");
        run.StartSdk();
        // A document that cannot be converted is logged again at every read, unlike a number out
        // of range. Three reads of two parameters give the 2 * 3 in the count below.
        for (int read = 0; read < 3; read++)
        {
            Assert.Equal(4, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);
            Assert.Equal(3, FeedTheKittyRemoteConfigParameter.Current.FoodInterval);
        }

        Assert.All(run.Engine.Log, entry => Assert.InRange(entry.Message.Length, 0, 1000));
        Assert.All(run.Engine.Log, entry => Assert.DoesNotContain("\n  99.999", entry.Message, StringComparison.Ordinal));
        string[] errors = [.. run.Engine.Log.Where(entry => entry.Kind >= LogKind.Error).Select(entry => entry.Message)];
        // The 2 that is added stands for documents converted once, when the fetch is applied;
        // Sale's is one of them.
        Assert.Equal(2 * 3 + 2, errors.Count(error => error.Contains("Failed to convert Json data", StringComparison.Ordinal)));
        Assert.Contains(errors, error => error.Contains("Failed to convert Json data of Sale", StringComparison.Ordinal));
        // The line break appears as a backslash and an n, so the quoted head stays on one line.
        Assert.Contains(errors, error => error.Contains("'four\\n  99.999 Error ", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains($"...' ({value.Length} characters)", StringComparison.Ordinal));
    });

    [Fact]
    public void AnIntervalOfZeroFromTheServerLeavesTheBarAtAQuarterAfterTheFirstWinAndIsNamedInTheLog() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Setting("CrossPromotionShown", "1");
        const string Zero = """{"BoxOpenInterval":0}""";
        // The three groups get the same entry, so the outcome does not depend on which group the
        // session selects.
        game.Remote(nameof(MysteryBoxRemoteConfigParameter), $$"""{"TargetGroupInfos":[{{Zero}},{{Zero}},{{Zero}}]}""");
        game.Play("until Level 1\nsolve\nuntil GOOD JOB!\nwait 3");
        string[] texts = [.. game.Screen().Texts];
        // The refused 0 gives way to the built-in interval of 4, so one win fills a quarter of the
        // bar. An interval of 0 taken as it is could not give this share.
        Assert.Contains("25%", texts);
        Assert.DoesNotContain("NEW SKIN!", texts);
        string log = File.ReadAllText(Path.Combine(Application.DataFolder, "game.log"));
        Assert.Contains("MysteryBoxRemoteConfigParameter: TargetGroupInfos[0].BoxOpenInterval is 0, which is not 1 or more", log);
    });

    [Fact]
    public void TheShippedDocumentsArriveWithTheFirstFetch() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        // Read before the fetch to show that the event is off by itself, so that the true below
        // must come from the shipped document.
        Assert.False(BlackFridayRemoteConfigParameter.Current.IsFeatureEnabled);
        run.StartSdk();
        Assert.True(BlackFridayRemoteConfigParameter.Current.IsFeatureEnabled && HalloweenRemoteConfigParameter.Current.IsFeatureEnabled);
        Assert.Equal(new ChallengeLevelConfigData(true, true, 21, true, 13), ChallengeLevelRemoteConfigParameter.Current);
        Assert.Equal(new FeedTheKittyConfigData(3, true), FeedTheKittyRemoteConfigParameter.Current);
        Assert.Equal(4, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);
        Assert.Equal([28284684, 880333618], LevelManagerRemoteConfigParameter.Current.ActiveLevelCollectionIds);
        Assert.Equal([new(0, 30, true)], DynamicInterstitialCooldownConfig.Current.CooldownInfos);
        Assert.Empty(IAPOfferRemoteConfigParameter.Current.offerIds);
        // The values above could also match by way of built-in ones, so the log is checked for
        // documents that failed to convert.
        Assert.False(run.Engine.HasLogged("Failed to convert"));
    });

    [Fact]
    public void ThePickerStaysOffButWorksWhenShown() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun(definitions: "Module_Picker: { extends: Module_TestGroupSelector, isEnabled: true }");
        var module = (TestGroupSelectorModule)Assets.Find<AModule>("Module_Picker")!;
        List<int> completions = [];
        TestGroupSelectorUtility.OnTestGroupSelectionCompleted += () => completions.Add(TestGroupSelectorUtility.SelectedTestGroupIndex);
        // Asked for before the module is active: the task has to wait for the activation and not
        // complete early.
        Task selection = module.WaitForTestGroupSelection();
        run.Engine.Frames(3);
        Assert.False(selection.IsCompleted);
        run.Activate("Module_Picker");
        // On activation the task completes without showing the picker. The group is then still -1,
        // which is the first entry in the completions.
        run.Engine.Until(() => selection.IsCompleted);
        Assert.Null(Scenes.Find<TestGroupSelectorCanvas>());

        module.ShowPicker();
        run.Engine.Seconds(1);
        // The third toggle, at index 2, stands for group 3, because groups count from 1. The
        // choice is reported after the button is tapped.
        run.Engine.Tap(Scenes.FindAll<Toggle>()[2]);
        run.Engine.Tap(Scenes.Find<Button>()!);
        Assert.Equal([-1, 3], completions);
    });
}
