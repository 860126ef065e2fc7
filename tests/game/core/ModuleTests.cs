/*
 * Covers the start-up of modules: the initializer that activates a list in order, the resolver
 * that sorts and validates dependencies, and the provider and binder through which systems are
 * found. Small probe classes at the end stand for modules that succeed, fail, throw or take time,
 * and YAML snippets name them by class. Tests that watch progress spawn the host inactive, attach
 * their handlers and only then activate it. A bad list is refused before activation, whereas a
 * failure during activation shows in the events and the log.
 */
using Korvel.Core;

namespace Plumfall.Tests.Game.Core;

public class ModuleTests
{
    private enum Outcome { Succeeds, Fails, Throws, TakesTime }

    [Fact]
    public void TheRunGoesOnAfterAFailureAndStopsAtAnExceptionThatItNamesAtTheModule() => Sandbox.Run(() =>
    {
        // The reported fault gives the place as probes.yaml:3, which is the line of Throwing in
        // this text, so moving the entries changes the expected message.
        using var run = new TestRun([("definitions/probes.yaml", """
            Failing: { class: ProbeModule, outcome: Fails }
            Slow: { class: ProbeModule, outcome: TakesTime }
            Throwing: { class: ProbeModule, outcome: Throws }
            Unreached: { class: ProbeModule }
            """)]);
        // The host starts inactive so that the handlers below are attached before the first module
        // reports progress.
        SceneObject host = run.Spawn("{ active: false, CoreModuleInitializer: { modules: [Failing, Slow, Throwing, Unreached] } }");
        IModuleInitializer initializer = host.Get<IModuleInitializer>()!;
        List<string> events = [];
        List<string> faults = [];
        initializer.OnModulesProgress += progress => events.Add(progress.Finished ? "done" : progress.ModuleName);
        initializer.OnModulesActivated += () => events.Add($"finished: {initializer.IsFinished}");
        Application.FaultMet += faults.Add;

        host.SetActive(true);
        // Slow waits 100 ms, so the initializer cannot have finished when SetActive returns.
        Assert.False(initializer.IsFinished);
        run.Seconds(1);

        // Failing returns false and still gets its "done", and Slow follows it. Throwing gets
        // none, Unreached never starts, and IsFinished is already true when the closing event is
        // raised.
        Assert.Equal(["Failing", "done", "Slow", "done", "Throwing", "finished: True"], events);
        Assert.True(run.HasLogged("(!)[ProbeModule] Failing activation failed! Check log for errors."));
        // The index in this message counts from zero, so Throwing, third in the list, is module 2;
        // the summary checked next counts from one.
        Assert.True(run.HasLogged("Module 2 (Throwing) failed activation: jammed\n"));
        Assert.True(run.HasLogged($"(1/4) Failing:\t0ms{Environment.NewLine}(2/4) Slow:\tFAILED ❌"));
        const string fault =
            "content/definitions/probes.yaml:3: the module 'Throwing' failed to activate with InvalidOperationException: jammed "
            + "(game.log holds where)";
        Assert.Equal([fault], faults);
        Assert.Equal([fault], run.TakeExceptions().Select(entry => entry.Message));
    });

    [Theory]
    [InlineData("[Whole, null]", "CoreModuleInitializer: Null Module Reference: Module at index 1 is null.")]
    [InlineData("[Whole, Empty]", "probes.yaml:2: SystemModule: its set-up is incomplete; see SystemModule.IsSetupValid")]
    [InlineData("[Definitions, Databases]", "CoreModuleInitializer: move 'Definitions' below the DatabaseModule that it depends on")]
    public void AListThatTheContentCheckRefusesActivatesNoModuleAndNamesTheMistake(string modules, string expected) => Sandbox.Run(() =>
    {
        using var run = new TestRun([("definitions/probes.yaml", """
            Whole: { class: ProbeModule }
            Empty: { class: SystemModule }
            Definitions: { class: DefinitionModule }
            Databases: { class: DatabaseModule, databases: [DefinitionDatabase] }
            """)]);
        List<string> events = [];
        SceneObject host = run.Spawn($"{{ active: false, CoreModuleInitializer: {{ modules: {modules} }} }}");
        host.Get<IModuleInitializer>()!.OnModulesProgress += progress => events.Add(progress.ModuleName);

        host.SetActive(true);
        run.Seconds(1);

        // Whole is valid and comes first in two of the lists, yet it reports no progress either:
        // the check covers the entire list before anything is activated.
        Assert.Empty(events);
        Assert.EndsWith(expected, Assert.Single(run.TakeExceptions()).Message);
    });

    [Fact]
    public void ServicesAreFoundInBindOrderOnceTheSystemModuleHasRun() => Sandbox.Run(() =>
    {
        using var run = new TestRun([("definitions/probes.yaml", """
            Whole: { class: SystemModule, systems: [{ class: ProbeCreator, config: 2 }] }
            Gapped: { class: SystemModule, systems: [null, { class: ProbeCreator, config: 3 }] }
            """)]);
        var early = new ProbeSystem(1);
        SystemProvider.Bind(early);
        // The same instance under a second type counts as already bound and is refused with a log
        // line.
        SystemProvider.Bind<ISystem>(early);
        Assert.True(run.HasLogged("Failed to bind 'ProbeSystem' - already bound!"));
        // Until a system module has run, a bound system is not handed out: the result is null and
        // a log line says so.
        Assert.Null(SystemProvider.Get<ProbeSystem>());
        Assert.True(run.HasLogged("Failed to find System of type 'ProbeSystem'"));

        Assert.True(Assets.Find<AModule>("Whole")!.Activate().IsCompletedSuccessfully);
        // The null entry faults the task, but the system after it has been bound by then, which is
        // why number 3 turns up below.
        Assert.True(Assets.Find<AModule>("Gapped")!.Activate().IsFaulted);

        List<(int, int)> setups = [];
        SystemProvider.ForEach<ProbeSystem>(system => setups.Add((system.Number, system.Setups)));
        // The pairs are number and Setup calls. Whole sets up the early system and its own, once
        // each; Gapped faults before Setup reaches number 3, and the first two are not set up
        // again.
        Assert.Equal([(1, 1), (2, 1), (3, 0)], setups);
        Assert.Same(early, SystemProvider.Get<ISystem>());
        Assert.True(run.HasLogged("System Modules null at indices: 0"));
    });

    [Fact]
    public void TheOrderCheckSortsOrNamesWhatIsWrong() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        AModule late = new SystemModule();
        AModule definitions = new DefinitionModule { Name = "Definitions" };
        AModule databases = new DatabaseModule();

        // The input is in the wrong order on purpose: definitions need databases, and the
        // SystemModule goes to the end because it counts as a late module.
        Assert.True(ModuleDependencyResolver.TrySortModules([late, definitions, databases], out AModule[] sorted));
        Assert.Equal([databases, definitions, late], sorted);

        (AModule?[] Modules, string Message)[] faults =
        [
            ([databases, null], "Module at index 1 is null."),
            ([definitions], "Definitions (DefinitionModule)\n\nhas missing dependencies:\nDatabaseModule"),
            ([late, new EagerModule()], " (EagerModule)\n\nis a non-late module with late module dependency:\nSystemModule"),
            ([databases, new CircularModule()], "The following modules have cyclic dependencies:\n (CircularModule)"),
        ];
        // Modules without a name leave a blank before the bracketed class, hence the messages with
        // a leading space. In the cyclic case the DatabaseModule is not listed, as it is no part
        // of the cycle.
        Assert.All(faults, fault => Assert.Equal(fault.Message, ModuleDependencyResolver.ValidateDependencies(fault.Modules).ErrorMessage));

        // The template is built but not activated: FindProblems must find the wrong order from the
        // set-up alone.
        SceneObject misordered = TestRun
            .Parse("CoreModuleInitializer: { modules: [{ class: DefinitionModule }, { class: DatabaseModule }] }")
            .As<Template>().Build();
        Assert.Contains("below the DatabaseModule", Assert.Single(misordered.Components.SelectMany(component => component.FindProblems())));
    });

    [Fact]
    public void AnIncompleteModuleFailsTheContentCheck() =>
        Assert.Contains("SystemModule.IsSetupValid", Assert.Single(new SystemModule().FindProblems()));

    [Fact]
    public void ABinderBindsTheServicesOfItsListAndNamesTheRest() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        // No module is activated here, so the test puts a provider in place itself before the
        // binder is spawned.
        SystemProvider.Instance = new SystemProvider();

        // Index 0 is null and index 1 has only a Spinner. Both are logged and passed over, and the
        // ProbeBehaviour at index 2 is still bound.
        SceneObject host = run.Spawn("""
            BehaviourSystemBinder: { systems: [null, Plain, Service] }
            children: { Plain: { Spinner: }, Service: { ProbeBehaviour: } }
            """);

        Assert.Same(host.GetInChildren<ProbeBehaviour>(), SystemProvider.Get<ISystem>());
        Assert.True(run.HasLogged("System at index 0 is null!"));
        Assert.True(run.HasLogged("System 'Spinner' at index 1 is not a ISystem!"));
    });

    private sealed class ProbeBehaviour : Component, ISystem;

    private class ProbeModule : AModule
    {
        public Outcome Outcome { get; set; }

        public override bool IsSetupValid => true;

        protected override async Task<bool> ActivateModule()
        {
            // Awaiting a completed task does not yield, so only TakesTime suspends; the other
            // outcomes are settled before Activate returns.
            await (Outcome == Outcome.TakesTime ? MainThread.Delay(100) : Task.CompletedTask);
            // A throw inside an async method ends up in the returned task, so the caller meets it
            // on awaiting. A definition without an outcome gets Succeeds, the enum's zero value,
            // and returns true.
            return Outcome == Outcome.Throws ? throw new InvalidOperationException("jammed") : Outcome != Outcome.Fails;
        }
    }

    [ModuleDependency(typeof(SystemModule))]
    private sealed class EagerModule : ProbeModule;

    /// <summary>
    /// Depending on itself is the shortest possible cycle.
    /// </summary>
    [ModuleDependency(typeof(CircularModule))]
    private sealed class CircularModule : ProbeModule;

    private sealed class ProbeSystem(int number) : ISystem
    {
        public int Number => number;

        public int Setups { get; private set; }

        public void Setup() => Setups++;
    }

    private sealed class ProbeCreator : ASystemCreator<int>
    {
        protected override ISystem CreateSystem(int number) => new ProbeSystem(number);
    }
}
