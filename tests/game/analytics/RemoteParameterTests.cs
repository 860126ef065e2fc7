using Korvel.Core;
using Korvel.FirebaseIntegration.Configs;
using Korvel.TestGroups;
using Quenmoor.RemoteConfig;

namespace Plumfall.Tests.Analytics;

public sealed class RemoteParameterTests
{
    private const string ThreeGroups = """{"TargetGroupInfos":[{"boxopeninterval":"6"},{},{"BoxOpenInterval":2}]}""";

    [Theory]
    [InlineData(ThreeGroups, 1, 6)]
    [InlineData(ThreeGroups, 2, 0)]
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
        new MysteryBoxRemoteConfigParameter().SetValue(document);
        Assert.Equal(expected, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);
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
        Assert.Equal([new(5, 0, false)], DynamicInterstitialCooldownConfig.Current.CooldownInfos);

        new HalloweenRemoteConfigParameter().SetValue("null");
        Assert.False(HalloweenRemoteConfigParameter.Current.IsFeatureEnabled);
        run.AssertLogged("""
            Failed to convert Json data. Serialized data:
            null
            Expected:
            {"IsFeatureEnabled":false,"EarlyAccessTime":"01/01/0001 00:00:00","StartTime":"01/01/0001 00:00:00",
            """);
    });

    [Fact]
    public void TheShippedDocumentsArriveWithTheFirstFetch() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        Assert.False(BlackFridayRemoteConfigParameter.Current.IsFeatureEnabled);
        run.StartSdk();
        Assert.True(BlackFridayRemoteConfigParameter.Current.IsFeatureEnabled && HalloweenRemoteConfigParameter.Current.IsFeatureEnabled);
        Assert.Equal(new ChallengeLevelConfigData(true, true, 21, true, 13), ChallengeLevelRemoteConfigParameter.Current);
        Assert.Equal(new FeedTheKittyConfigData(3, true), FeedTheKittyRemoteConfigParameter.Current);
        Assert.Equal(4, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);
        Assert.Equal([28284684, 880333618], LevelManagerRemoteConfigParameter.Current.ActiveLevelCollectionIds);
        Assert.Equal([new(0, 30, true)], DynamicInterstitialCooldownConfig.Current.CooldownInfos);
        Assert.Empty(IAPOfferRemoteConfigParameter.Current.offerIds);
        Assert.False(run.Engine.HasLogged("Failed to convert"));
    });

    [Fact]
    public void ThePickerStaysOffButWorksWhenShown() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun(definitions: "Module_Picker: { extends: Module_TestGroupSelector, isEnabled: true }");
        var module = (TestGroupSelectorModule)Assets.Find<AModule>("Module_Picker")!;
        List<int> completions = [];
        TestGroupSelectorUtility.OnTestGroupSelectionCompleted += () => completions.Add(TestGroupSelectorUtility.SelectedTestGroupIndex);
        Task selection = module.WaitForTestGroupSelection();
        run.Engine.Frames(3);
        Assert.False(selection.IsCompleted);
        run.Activate("Module_Picker");
        run.Engine.Until(() => selection.IsCompleted);
        Assert.Null(Scenes.Find<TestGroupSelectorCanvas>());

        module.ShowPicker();
        run.Engine.Seconds(1);
        run.Engine.Tap(Scenes.FindAll<Toggle>()[2]);
        run.Engine.Tap(Scenes.Find<Button>()!);
        Assert.Equal([-1, 3], completions);
    });
}
