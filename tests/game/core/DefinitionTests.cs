/*
 * Tests definitions, the named content objects that rewards, currencies and live events refer to.
 * Each test writes a few probes into a TestRun's content, fills the DefinitionResolver where
 * references must resolve, and checks the result and the logged or thrown errors. The resolver has
 * to be filled first: until then a reference parses but resolves to null. ProbeWindow and
 * CountingReward are the classes that the probes name in their YAML.
 */
using Korvel.Core;
using Korvel.Currencies;
using Korvel.RemoteConfig;
using Korvel.Rewards;
using Newtonsoft.Json;
using Quenmoor.Core;

namespace Plumfall.Tests.Game.Core;

public class DefinitionTests
{
    [Fact]
    public void DefinitionsRegisterThemselvesAndAreReferredToByName() => Sandbox.Run(() =>
    {
        using var run = new TestRun([("definitions/probes.yaml", """
            ProbeFish: { class: CountingReward, id: 990001 }
            ProbeGold: { class: CurrencyDefinition, id: 990002 }
            """)]);
        RewardAmount fish = TestRun.Parse("{ definition: ProbeFish, amount: 3 }").As<RewardAmount>();
        // The name is accepted while parsing, but there is nothing to resolve it with until the
        // modules below have started.
        Assert.Null(fish.definition.Resolve());

        run.Spawn("CoreModuleInitializer: { modules: [Module_Database, Module_Definition] }");

        var instance = new RewardInstance(fish);
        instance.ProcessReward();
        instance.ProcessReward();
        // IsRewarded doesn't stop a second grant: two calls with an amount of 3 add up to 6.
        Assert.Equal((true, 6), (instance.IsRewarded, fish.definition.As<CountingReward>().Resolve()!.Granted));
        // A wrong type is answered in three ways: a converted reference resolves to null, parsing
        // throws a ContentException, and the editor lookup throws a DefinitionMismatchException.
        Assert.Null(fish.definition.As<CurrencyDefinition>().Resolve());
        Assert.Equal("ProbeGold", TestRun.Parse("{ definition: ProbeGold, amount: 5 }").As<CurrencyAmount>().Definition.Name());
        Assert.Throws<ContentException>(() => TestRun.Parse("ProbeGold").As<DefinitionRef<ARewardDefinition>>());
        Assert.Throws<DefinitionMismatchException>(() => DefinitionResolver.Editor.Resolve<CurrencyDefinition>(990001));

        var remote = JsonConvert.DeserializeObject<RewardAmountRemoteData>("""{"definition":"ProbeFish","amount":3}""");
        Assert.Equal(fish, remote.ToRewardAmount());
        Assert.False(new RewardAmountRemoteData("ProbeGold", 4).TryGetRewardAmount(out RewardAmount missed));
        // The amount is filled in even when the definition isn't found, so callers must go by the
        // returned bool.
        Assert.Equal(4, missed.amount);
        Assert.True(run.HasLogged("Could not find Definition 'ProbeGold' of Type ARewardDefinition, was CurrencyDefinition"));
        Assert.True(run.HasLogged("No reward definition with name ProbeGold found in the project!"));
    });

    [Fact]
    public void RepeatedAndMissingIdsFailTheContentCheckAndTheStart() => Sandbox.Run(() =>
    {
        // ProbeB gets its id from ProbeA through extends, which is how the two come to share it.
        // ProbeC has none.
        using var run = new TestRun([("definitions/probes.yaml", """
            ProbeA: { class: CurrencyDefinition, id: 990001 }
            ProbeB: { extends: ProbeA }
            ProbeC: { class: CurrencyDefinition }
            """)]);

        string problems = string.Join('\n', ContentCheck.Run());

        Assert.Contains("'ProbeA' and 'ProbeB' share the id 990001", problems);
        Assert.Contains("give 'ProbeC' an 'id' greater than 0", problems);
        var database = Assets.Find<DefinitionDatabase>("DefinitionDatabase")!;
        // The check collects all problems in one text, while the start throws at the shared id,
        // naming the later entry first.
        var shared = Assert.Throws<ContentException>(() => DefinitionResolver.Initialize(database));
        Assert.Equal(
            "content/definitions/probes.yaml:2: 'ProbeA' and 'ProbeB' share the id 990001; give one of them another "
            + "('ProbeA' is at content/definitions/probes.yaml:1)",
            shared.Message);
    });

    [Fact]
    public void AnEventsObjectShowsOnlyInsideItsWindow() => Sandbox.Run(() =>
    {
        using var run = new TestRun([("definitions/probes.yaml", """
            ProbeEvent:
              class: LiveEventDefinition
              id: 990001
              liveEventData: { class: ProbeWindow, isFeatureEnabled: true, startTimeString: 2026-06-02, finishTimeString: 2026-06-03 }
            """)]);
        // Null entries are skipped and logged by index instead of stopping the start.
        DefinitionResolver.Initialize(DefinitionDatabase.Of(null, Assets.Find<ADefinition>("ProbeEvent"), null));
        Assert.True(run.HasLogged("Definition Database entries null at indices: 0, 2"));
        SceneObject host = run.Spawn("""
            LiveEventSceneObject: { triggerOnEnable: true, objectToToggle: Banner, eventDefinition: ProbeEvent }
            children: { Banner: {} }
            """);

        // The clock moves one day per round: before the window, inside it, and at its end, which
        // no longer counts. The object is switched off and on because the trigger looks at the
        // time only when enabled.
        foreach (bool isShown in new[] { false, true, false })
        {
            Assert.Equal(isShown, host.Find("Banner")!.IsActive);
            Clock.Shift(TimeSpan.FromDays(1));
            host.SetActive(false);
            host.SetActive(true);
        }

        // Asking for the wrong type returns null and reports an exception to the engine, so the
        // caller isn't interrupted.
        Assert.Null(Assets.Find<LiveEventDefinition>("ProbeEvent")!.GetEventData<string>("Ask"));
        Assert.Contains("Accessed 'String' in 'Ask()', but type is 'ProbeWindow'!", Assert.Single(run.TakeExceptions()).Message);
    });

    [Fact]
    public void TheWordFilterRefusesWholeWordsAndSpecialCharacters() => Sandbox.Run(() =>
    {
        // The list mixes Windows line ends with an empty line, which must not become a word that
        // matches everything.
        using var run = new TestRun([("wordlists/profanity.txt", "dog\r\n\r\na.b\r\n")]);
        ProfanityDatabase filter = Assets.Find<ProfanityDatabase>("ProfanityDatabase")!;

        // The underscore counts as part of a word, so hot_dog doesn't contain dog. The dot in a.b
        // is a plain character, which is why axb passes. The $ passes only because the second
        // argument is false.
        Assert.All(["Dogma", "hot_dog", "axb", "Mr Cat", "$"], text => Assert.True(filter.IsTextSafe(text, false), text));
        Assert.All(["Mr DOG", "dog!", "a.b"], text => Assert.False(filter.IsTextSafe(text, false), text));
        Assert.All("\\\"'/<>(){}[]$|", character => Assert.False(filter.IsTextSafe($"Tom{character}", true)));
    });

    private sealed class ProbeWindow : ALiveEventSystemData;

    private sealed class CountingReward : ARewardDefinition
    {
        public int Granted { get; private set; }

        public override void AssignRewardTitle(int amount, Label text) => text.Text = Name;

        /// <summary>
        /// Adds up instead of overwriting, so that a test can see how often a reward was granted.
        /// </summary>
        public override void ProcessReward(int amount) => Granted += amount;
    }
}
