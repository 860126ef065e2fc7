/*
 * Starts the game with working, failing and silent services and checks that level one still comes
 * up. Most of the tests prepare a session with service answers, remote values or a stored setting,
 * then wait for the text "Level 1" and look at the log and the state. The preparation has to come
 * before that wait, since the start-up under test is played through during it.
 */
using Korvel.FirebaseIntegration.Configs;
using Korvel.TestGroups;
using Plumfall.Playtest;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Helpers;
using Quenmoor.RemoteConfig;

namespace Plumfall.Tests.Game.Gameplay;

public class StartupTests
{
    [Fact]
    public void LevelOneIsUpSoonAfterTheGatesTwoPauses() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();

        // The start is bounded from both sides: the text has to show within 1.8 seconds, yet more
        // than 1 real second must have passed.
        game.Until("Level 1", seconds: 1.8);

        Assert.True(Time.RealElapsed > 1);
        Assert.True(RemoteConfigStatus.IsFetched);
        Assert.DoesNotContain(game.Log, entry => entry.Kind >= LogKind.Error);
    });

    [Theory]
    [InlineData("fail", false)]
    [InlineData("never", true)]
    public void TheGameStartsWithoutRemoteConfig(string outcome, bool timesOut) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // With two dollar signs, single braces are plain JSON and only doubled ones insert a
        // value.
        game.Services($$"""{ "firebase": { "fetch": { "outcome": "{{outcome}}" } } }""");

        game.Until("Level 1");

        Assert.False(RemoteConfigStatus.IsFetched);
        // A fetch that fails must log neither message, while one that never answers must run into
        // the 30 seconds and log both.
        Assert.Equal(timesOut, Logged("Bootstrapper Timeout: Failed to fetch required data in 30.0 seconds!"));
        Assert.Equal(timesOut, Logged("Bootstrapper still waiting ... FB Init:True, FB-RC:False, TG:True, RC-Debug:True"));

        bool Logged(string text) => game.Log.Any(entry => entry.Message.StartsWith(text, StringComparison.Ordinal));
    });

    [Fact]
    public void TheSecondGateGivesUpOnASilentStore() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Services("""{ "store": { "start": { "outcome": "never" } } }""");

        game.Until("Level 1");

        // The whole message is compared, so the store alone may be reported as not ready, and
        // Single accepts the message only once.
        const string Timeout = "ModuleBootstrapper Timeout: Modules not ready in 30.0 seconds! ";
        Assert.Single(game.Log, entry => entry.Message == Timeout + "Modules:True, IAP:False, TestGroupSelection:True");
    });

    [Theory]
    [InlineData("""{ "getTestGroup": { "outcome": "never" } }""", 1)]
    [InlineData("""{ "testGroup": 3 }""", 3)]
    public void AGroupWithoutARemoteEntryStillGetsItsLevelsAndItsPacing(string attribution, int group) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Services($$"""{ "justtrack": {{attribution}} }""");
        game.Remote(nameof(LevelManagerRemoteConfigParameter), """{ "TargetGroupInfos": [] }""");
        game.Remote(nameof(DynamicInterstitialCooldownConfig), """{ "TargetGroupInfos": [] }""");

        // Two waits of 30 seconds fit into 70, which leaves room for the row whose attribution
        // never answers.
        game.Until("Level 1", seconds: 70);

        Assert.Equal(group, TestGroupSelectorUtility.SelectedTestGroupIndex);
        Assert.True(LevelBasedInterstitialController.Instance.IsInterstitialAllowedAfterFail);
    });

    [Fact]
    public void ATesterForcesAFetchInTheFirstScene() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start("--debug-build");
        game.Until("Last Fetched: 2026-06-01 *Status: Success");

        // Without its gate the first scene stays.
        Scenes.Find<Bootstrapper>()!.Owner.SetActive(false);
        game.Tap("CopyToken");
        // Checked first because any message contains the empty string, so without a copied token
        // the next check would mean nothing.
        Assert.NotEmpty(Application.Clipboard);
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(Application.Clipboard));

        int fetches = 0;
        Korvel.KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched += _ => fetches++;
        game.Tap("Fetch");
        game.Until(() => fetches == 1, seconds: 2);
        game.Tap("Confirm");
        game.Gone("Fetch", seconds: 0.2);
    });

    [Fact]
    public void ANegativeStoredLevelStartsAtTheFirst() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Setting("LastLevelIndex", "-1");

        game.Until("Level 1");

        Assert.Contains(game.Log, entry => entry.Message.Contains("LastLevelIndex is negative"));
    });
}
