/*
 * Follows the SDK from its start to the chosen user segment, with healthy services, with faulty
 * ones and with configuration read from files. SdkRun.Listen turns the SDK's static events into
 * texts, and most start tests compare those texts, in order, with an expected sequence. Listening
 * has to begin in the subscribe callback, before the root is made, or the earliest events would be
 * missed. The last tests check override handling, the address check and a rounding helper.
 */
using Korvel;
using Korvel.FirebaseIntegration;
using Plumfall.Services;
using Plumfall.Services.JustTrack;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

public class SdkStartTests
{
    /// <summary>
    /// These texts must match what SdkRun.Listen writes, and must stay constants because the
    /// InlineData attributes below build their expected sequences from them.
    /// </summary>
    private const string Ready = "group 1, completed, firebase True";
    /// <summary>
    /// The gap after "segments" is an empty list: the event is raised even when no segment was
    /// found.
    /// </summary>
    private const string NoSegments = "campaign 1, cooldown False, segments , groups False";
    private const string Segmented = "fetched True, campaign 1, cooldown True, segments seg_default, groups False";

    [Fact]
    public void TheShippedSettingsReachASegmentInAFewFramesAndLeakNoSecret() => Sandbox.Run(() =>
    {
        List<string> events = [];
        const string secrets =
            "{ firebase: { installationToken: 'secret-1', pushToken: 'secret-2' }, justtrack: { installInstanceId: 'secret-3' } }";
        using TestRun run = SdkRun.Start(secrets, "{ KorvelExperiment_Hats: 'b' }", () => SdkRun.Listen(events));
        // Asks for the install id explicitly, so that secret-3 passes through a journalled service
        // and its absence from the journal means something.
        OutsideServices.Get<IJustTrack>().GetInstallInstanceId(_ => { });
        run.Frames(8);

        Assert.Equal($"{Ready}, {Segmented}", string.Join(", ", events));
        Assert.Equal("secret-1", KorvelFirebaseManager.Instance!.GetFirebaseInstallationToken());
        // The remote key KorvelExperiment_Hats with value b becomes experiment "Hats" in group
        // "b": the key's prefix is dropped from the name.
        Assert.Equal(
            $"{{'experiment_name':'Hats','test_group_id':'b','session_id':'{KorvelSDK.Session.GetSessionId()}'}}",
            SdkRun.Events("justtrack", "publishEvent", "korvel_experiment").Single()["dimensions"].Compact());
        Assert.Single(SdkRun.Events("firebase", "logEvent", "jt_test_group_1"));
        Assert.DoesNotContain(run.Log, entry => entry.Kind >= LogKind.Warning);
        // Joins the arguments of the journalled calls with the log messages, the two places where
        // a secret could end up in writing.
        string written =
            string.Concat(ServiceJournal.Entries.Select(entry => entry.Args.ToString()).Concat(run.Log.Select(e => e.Message)));
        Assert.DoesNotMatch("secret-|placeholder-", written);

        KorvelSDKBehaviour first = KorvelSDKBehaviour.Instance!;
        // A repeated load call must not make a second root; the instance stays the same and is the
        // only one in the scene.
        KorvelSDKInitializer.OnRuntimeMethodLoad();
        run.Frames();
        Assert.Same(first, Assert.Single(Scenes.FindAll<KorvelSDKBehaviour>()));
    });

    /// <summary>
    /// Each row gives a service fault, the full event sequence and a log text. Order matters: with
    /// a test group delayed by 14.9 seconds, Firebase reports first and group 1 follows, while a
    /// group that does not answer at all leaves out both "group" and "completed". A thrown error
    /// falls back to group 1. A failed attribution ends with an empty campaign and raises no
    /// segments event.
    /// </summary>
    [Theory]
    [InlineData("{ justtrack: { testGroup: 7 } }", $"group 7, completed, firebase True, {Segmented}", "Got the test group ID: 7")]
    [InlineData("{ justtrack: { getTestGroup: { outcome: 'throw', error: 'x' }, getUserId: { outcome: 'throw' } } }",
        $"{Ready}, {Segmented}", "Failed to fetch test group index: x")]
    [InlineData("{ justtrack: { getTestGroup: { delay: 14.9 } } }", $"firebase True, group 1, completed, {Segmented}", "Retrying")]
    [InlineData("{ justtrack: { getTestGroup: { outcome: 'never' } } }", $"firebase True, fetched False, {NoSegments}", "Timed Out")]
    [InlineData("{ justtrack: { getAttribution: { outcome: 'fail' } } }",
        $"{Ready}, fetched True, cooldown False, campaign , groups False", "Failed to fetche")]
    [InlineData("{ firebase: { dependencyStatus: 'UnavailableMissing' } }", "group 1, completed, firebase False", "UnavailableMissing")]
    [InlineData("{ firebase: { checkDependencies: { outcome: 'throw' } } }", "firebase False, group 1, completed", "UnavailableOther")]
    [InlineData("{ firebase: { fetch: { outcome: 'fail' } } }", $"{Ready}, fetched False, {NoSegments}", "Failed to fetch values")]
    [InlineData("{ firebase: { fetchStatus: 'Failure', fetchFailureReason: 'Throttled' } }",
        $"{Ready}, fetched False, {NoSegments}", "Throttled")]
    [InlineData("{ sdk: { isFirebaseRemoteConfigEnabled: false, useEditorTestGroupSettingsOnBuild: true, editorTestGroupID: 2 } }",
        "group 2, completed, firebase True, fetched False", "Remote Config is disabled")]
    public void EachServiceFaultEndsInItsOwnEvents(string services, string expected, string logged) => Sandbox.Run(() =>
    {
        List<string> events = [];
        using TestRun run = SdkRun.Start(services, subscribe: () => SdkRun.Listen(events));
        // Long enough for the 14.9 second answer and for the time-out of the one that does not
        // come.
        run.Seconds(20);
        Assert.Equal(expected, string.Join(", ", events));
        Assert.True(run.HasLogged(logged));
    });

    /// <summary>
    /// Each row holds the text of two files, a log text and a fragment of the journal file. The
    /// fragments carry JSON quotes because the journal is searched as raw text. Files cut off in
    /// the middle are ignored with a log entry, and the start goes on, as the banner or test group
    /// event shows.
    /// </summary>
    [Theory]
    [InlineData("""{ "justtrack": { "testGroup": 3 }, "sdk": { "testGroup3Settings": { "isMRECEnabled": true } } }""", "",
        "Got the test group ID: 3", "\"createMrec\"")]
    [InlineData("""{ "sdk": { "activeSegmentationType": "V2" } }""",
        """{ "UserGroup_Organic": { "ValidNetworks": ["organic"], "ExperienceIds": ["gentle"] } }""",
        "User assigned to 1 experiences: [gentle]", "\"createBanner\"")]
    [InlineData("", """{ "ForceUpdateConfig": { "hard": 100, "soft": 100 } }""", "Force Update Is Required", "ForceUpdate_Displayed")]
    [InlineData("""{ "max": { "noFillUnits": ["unit-rewarded"] } }""", "",
        "Failed to load rewarded video ad.: No fill", "\"fail_reason\":\"No fill\"")]
    [InlineData("""{ "justtrack": """, "", "services/config.json is ignored", "\"jt_test_group_1\"")]
    [InlineData("", """{ "ForceUpdateConfig": """, "services/remote-config.json is ignored", "\"createBanner\"")]
    [InlineData("", """{ "DynamicCooldownConfig": { "cooldowns": "x" } }""", "Failed to set parameter values", "\"createBanner\"")]
    public void TheDataFolderFilesLeadToEachPathWithoutARebuild(string config, string remote, string logged, string journalled) =>
        Sandbox.Run(() =>
        {
            // Declared before the run so that it is disposed after it; the run still uses the
            // folder for its files until then.
            using var folder = new TempFolder();
            WriteUnlessEmpty(folder, "services/config.json", config);
            WriteUnlessEmpty(folder, "services/remote-config.json", remote);
            using TestRun run = SdkRun.Start(dataFolder: folder.Path);
            run.Seconds(1);

            Assert.True(run.HasLogged(logged), logged);
            Assert.Contains(journalled, File.ReadAllText(Path.Combine(folder.Path, "services", "journal.jsonl")));
        });

    [Fact]
    public void ARefetchIsRefusedWhileOneRunsAndSeesNewValuesOnlyPastTheCache() => Sandbox.Run(() =>
    {
        List<string> events = [];
        using TestRun run = SdkRun.Start(subscribe: () => SdkRun.Listen(events));
        run.Seconds(1);
        ServiceConfig.Change(
            "{ firebase: { remoteConfig: { UserSegmentationConfig: { segments: [{ seg_id: 'new', configs: ['x'] }] } } } }");
        KorvelFirebaseManager firebase = KorvelFirebaseManager.Instance!;
        firebase.InitializeRemoteConfig();
        // This call comes while the previous one is still running and is refused; otherwise the
        // list below would hold a fourth segments entry.
        firebase.InitializeRemoteConfig();
        run.Seconds(1);
        firebase.ForceFetchRemoteConfig();
        run.Seconds(1);

        // The first entry comes from the start, the second from the plain refetch, which still
        // gets the cached values, and the third from the forced fetch, the only one to see the
        // changed document.
        Assert.Equal(["segments seg_default", "segments seg_default", "segments new"], events.Where(text => text.StartsWith("segments")));
        // Segments were found three times, but the group evaluation is announced once.
        Assert.Single(events, "groups False");
    });

    [Fact]
    public void FaultyOverridesAreNamedAndKeepTheShippedValues() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start("""
            { sdk: { nonsense: 1, activeSegmentationType: 9, editorTestGroupID: 'two', maxSettings: null, quibboFeedbackToken: null,
                     testGroup2Settings: { interstitialCooldown: 5 } } }
            """);
        Settings settings = Settings.Instance;
        Assert.Equal((ESegmentationType.V1, 1), (settings.activeSegmentationType, settings.editorTestGroupID));
        Assert.True(settings.maxSettings.ShouldInitialize());
        // Group 9 has no settings of its own and gets the default cooldown of 30, while the
        // override to 5 reaches group 2 only.
        Assert.Equal(
            (30, 5), (settings.GetTestGroupSettings(9).interstitialCooldown, settings.GetTestGroupSettings(2).interstitialCooldown));
        // Of the six overrides four are refused: the unknown name, the undefined type 9, the text
        // where a number belongs and the null settings object. The null token and the cooldown of
        // 5 are accepted.
        Assert.Equal(4, run.Log.Count(entry => entry.Message.StartsWith("The service setting sdk.")));
        Assert.Null(settings.GetQuibboFeedbackToken);
    });

    [Theory]
    [InlineData("https://a.example/b", true)]
    [InlineData("http://a.example", false)]
    [InlineData("/b", false)]
    [InlineData(" ", false)]
    public void OnlyHttpsAddressesAreOpened(string url, bool isValid) => Assert.Equal(isValid, KorvelSDKBehaviour.IsValidURL(url));

    /// <summary>
    /// 0.00001 becomes 0.0001, where rounding to the nearest fourth place would give 0. A value of
    /// 0.000001, with nothing in the fifth place, is returned as it is.
    /// </summary>
    [Theory]
    [InlineData(0.00001, 0.0001)]
    [InlineData(0.00007, 0.0001)]
    [InlineData(0.000001, 0.000001)]
    [InlineData(0.25, 0.25)]
    public void FixDoubleLiftsOnlyTheFifthPlace(double value, double expected) =>
        Assert.Equal(expected, KorvelSDKBehaviour.FixDouble(value));

    /// <summary>
    /// An empty text stands for a missing file. Writing it anyway would test an empty file, which
    /// is a different case.
    /// </summary>
    private static void WriteUnlessEmpty(TempFolder folder, string path, string text)
    {
        if (text.Length > 0)
        {
            folder.Write(path, text);
        }
    }
}
