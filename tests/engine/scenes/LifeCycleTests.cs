/*
 * Checks when scenes, templates and objects are built, woken, disabled and destroyed, what happens
 * when their code throws, and that steady frames allocate nothing. HookProbe logs each hook as
 * name.hook; Heard joins those notes into one string and clears the log, so each check covers only
 * what happened since the last. Loads asked for through Scenes finish in a later frame, whereas
 * SceneLoader.LoadNow returns the scene at once. The last tests play whole levels and measure them
 * with Allocated.
 */
using System.Collections;
using Plumfall.Playtest;

namespace Plumfall.Tests;

public class LifeCycleTests
{
    [Fact]
    public void ASceneLoadsInALaterFrameAndRunsItsHooksInOrder()
    {
        // B comes after A in the text, but its probe has an earlier creation order. Off is
        // inactive and must not be heard.
        const string scene = "children: { A: { HookProbe: }, B: { EarlyHookProbe: }, Off: { active: false, HookProbe: } }";
        using var run = new TestRun([("scenes/Probe.yaml", scene)]);
        Scenes.SceneLoaded += (_, _) => DebugLog.Info("loaded");

        Task<Scene?> load = Scenes.Load("Probe");
        Assert.False(load.IsCompleted);
        // One frame of a physics step's length brings exactly one step between the first-frame and
        // frame hooks.
        run.Frames(1, Time.PhysicsStep);

        Assert.True(load.IsCompleted);
        Assert.Equal(
            "B.created B.enabled A.created A.enabled loaded B.first A.first B.step A.step B.frame A.frame B.late A.late", Heard(run));

        _ = Scenes.Load("Probe");
        run.Frames();
        // The old scene is taken down before the new one wakes: every object is disabled before
        // the first is destroyed. A goes before B here, so the creation order does not govern the
        // end.
        Assert.StartsWith("A.disabled B.disabled A.destroying B.destroying B.created", Heard(run));
    }

    [Fact]
    public void ASceneBuiltOnAThreadWakesAsOneBuiltInItsLoadAndAFaultInItIsReportedByTheLoad()
    {
        using var run = new TestRun([
            ("scenes/Probe.yaml", "children: { A: { HookProbe: }, B: { EarlyHookProbe: }, Off: { active: false, HookProbe: } }"),
            ("scenes/Broken.yaml", "children: { A: { NoSuchComponent: } }")]);
        SceneLoader loader = Runtime.System<SceneLoader>();

        Scenes.BuildOnThread("Probe");
        Assert.True(Scenes.IsAwaitingLoad);
        Scene? probe = loader.LoadNow("Probe", SceneLoadMode.Single);
        Assert.False(Scenes.IsAwaitingLoad);
        // The hooks run in the load, in the same order as in a scene that was not built ahead.
        Assert.Equal("B.created B.enabled A.created A.enabled", Heard(run));
        Assert.Equal(["A", "B", "Off"], probe!.Roots.Select(root => root.Name));

        loader.BuildOnThread("Broken");
        Assert.Null(loader.LoadNow("Broken", SceneLoadMode.Single));
        // The fault arose on the other thread but is reported by the load, which gives null.
        Assert.Single(run.TakeExceptions());

        // A faulty scene that was built but not asked for must not keep another from loading.
        loader.BuildOnThread("Broken");
        Assert.Equal(["A", "B", "Off"], loader.LoadNow("Probe", SceneLoadMode.Single)!.Roots.Select(root => root.Name));
    }

    /// <summary>As the last start-up gate builds the base scene and the level that is likely to follow it.</summary>
    [Fact]
    public void ALoadTakesItsSceneBuiltOnAThreadAndKeepsOnlyThoseAskedForAfterIt()
    {
        using var run = new TestRun([
            ("scenes/Base.yaml", "children: { A: { ThreadProbe: } }"),
            ("scenes/Level.yaml", "children: { A: { ThreadProbe: } }"),
            ("scenes/Other.yaml", "children: { A: { ThreadProbe: } }")]);
        SceneLoader loader = Runtime.System<SceneLoader>();
        int main = Environment.CurrentManagedThreadId;
        // The thread that constructed the scene's component tells whether the load took the ready
        // scene or built its own.
        int BuiltOn(string name, SceneLoadMode mode) => loader.LoadNow(name, mode)!.Roots[0].Get<ThreadProbe>()!.BuiltOn;

        Scenes.BuildOnThread("Base");
        Scenes.BuildOnThread("Level");
        Assert.NotEqual(main, BuiltOn("Base", SceneLoadMode.Single));
        // Level was asked for after Base, so loading Base keeps it waiting.
        Assert.True(Scenes.IsAwaitingLoad);
        Assert.NotEqual(main, BuiltOn("Level", SceneLoadMode.Additive));
        Assert.False(Scenes.IsAwaitingLoad);

        Scenes.BuildOnThread("Base");
        Scenes.BuildOnThread("Level");
        // Taking Level drops Base, which was asked for earlier, so the next load has to build Base
        // on the main thread.
        Assert.NotEqual(main, BuiltOn("Level", SceneLoadMode.Single));
        Assert.Equal(main, BuiltOn("Base", SceneLoadMode.Single));

        Scenes.BuildOnThread("Level");
        // Other was not built ahead. Loading it still clears out Level, which the last load then
        // builds again.
        Assert.Equal(main, BuiltOn("Other", SceneLoadMode.Single));
        Assert.False(Scenes.IsAwaitingLoad);
        Assert.Equal(main, BuiltOn("Level", SceneLoadMode.Single));
    }

    /// <summary>As the SDK's panels are built while the first scene loads, for its root to make in the first frame.</summary>
    [Fact]
    public void ACopyBuiltAheadIsTakenOnceWithItsHooksRunThenAndABrokenOneIsReportedByTheCopyThatFollows()
    {
        using var run = new TestRun([
            ("templates/probe.yaml", "children: { A: { ThreadProbe: , HookProbe: } }"),
            ("templates/broken.yaml", "children: { A: { NoSuchComponent: } }")]);
        int main = Environment.CurrentManagedThreadId;
        Template probe = Template.Find("templates/probe")!;
        int BuiltOn(SceneObject copy) => copy.Children[0].Get<ThreadProbe>()!.BuiltOn;

        probe.BuildAhead();
        // Building runs no hooks; they wait for Instantiate.
        Assert.Equal("", Heard(run));
        SceneObject first = probe.Instantiate();
        Assert.NotEqual(main, BuiltOn(first));
        Assert.Equal("A.created A.enabled", Heard(run));
        // The ready copy is used up, so a second one is built on the spot.
        Assert.Equal(main, BuiltOn(probe.Instantiate()));

        // One inside an interface builds its own, as interface, and leaves the copy built ahead for the next.
        probe.BuildAhead();
        SceneObject panel = run.Spawn("rect: fill");
        Assert.Equal(main, BuiltOn(probe.Instantiate(panel)));
        Assert.NotEqual(main, BuiltOn(probe.Instantiate(first)));

        Template broken = Template.Find("templates/broken")!;
        broken.BuildAhead();
        // The fault found while building ahead surfaces here, where a caller can catch it.
        Assert.Throws<ContentException>(() => broken.Instantiate());
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndKeptObjectsOutliveALoad()
    {
        using var run = new TestRun([("scenes/Probe.yaml", "children: { Kept: , Lost: }")]);
        Scenes.Load("Probe");
        // Both loads wait for the same frame; the unknown name must complete its task as well and
        // leave Probe loaded.
        Task<Scene?> unknown = Scenes.Load("Nowhere");
        run.Frames();
        SceneObject[] roots = [.. Scenes.Active.Roots];
        roots[0].KeepAcrossLoads();

        Task<bool> unload = Scenes.Unload("Probe");
        // Unloading waits for the frame too, so the object is still alive right after the call.
        Assert.True(roots[1].IsAlive());
        run.Frames();

        Assert.True(unknown.IsCompleted && run.HasLogged("'Nowhere'") && unload.IsCompleted);
        Assert.Equal([true, false], roots.Select(root => root.IsAlive()));
    }

    [Fact]
    public void AnInactiveObjectIsCreatedAtItsFirstActivationAndADestroyedOneGoesAtTheEndOfTheFrame()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn("children: { A: { active: false, HookProbe: } }");
        SceneObject child = root.Children[0];
        run.Frames();
        Assert.Equal("", Heard(run));
        // Find passes over inactive objects unless it is told to include them.
        Assert.Null(Scenes.Find<HookProbe>());
        Assert.NotNull(Scenes.Find<HookProbe>(includeInactive: true));

        child.SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        // Switching the parent off and on disables and enables the child again but does not create
        // it twice.
        Assert.Equal("A.created A.enabled A.disabled A.enabled", Heard(run));

        root.Destroy();
        Assert.True(child.IsAlive());
        // Frames of 0.001 s are too short to bring a physics step into the log.
        run.Frames(2, 0.001);
        // Destroyed objects live through the frame that is under way, and the second frame no
        // longer reaches them.
        Assert.Equal("A.first A.frame A.late A.disabled A.destroying", Heard(run));
        Assert.Null(child.OrNull());
        Assert.Null(Scenes.Find<HookProbe>(includeInactive: true));
    }

    [Fact]
    public void AnObjectMayDeactivateItselfOrThrowInAHook()
    {
        using var run = new TestRun();

        run.Spawn("children: { A: { HookProbe: { hidesIn: created } }, B: { HookProbe: { throwsIn: frame } }, C: { HookProbe: } }");
        // A hid itself while being created, so its enabled hook does not run at all.
        Assert.Equal("A.created B.created B.enabled C.created C.enabled", Heard(run));
        run.Frames(1, 0.001);

        Assert.Single(run.TakeExceptions());
        // B.late follows although B's frame hook threw: the fault costs neither B its later hooks
        // nor C its turn.
        Assert.Equal("B.first C.first B.frame C.frame B.late C.late", Heard(run));
    }

    [Fact]
    public void ADestructionHookCannotRevive()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn("children: { A: { HookProbe: { hidesIn: disabled } }, B: { HookProbe: } }");
        // Set after the spawn, so it runs from A's next hooks on. Its last calls come while both
        // objects are being destroyed, when enabling B must have no effect.
        root.Children[0].Get<HookProbe>()!.Then = () => root.Children[1].Get<HookProbe>()!.Enabled = true;
        run.Frames(1, 0.001);
        root.Destroy();
        run.Frames(1, 0.001);

        Assert.EndsWith("A.disabled B.disabled A.destroying B.destroying", Heard(run));
    }

    [Fact]
    public void MovingAnObjectDoesNotSaveItFromDestruction()
    {
        using var run = new TestRun();
        SceneObject shelter = run.Spawn("at: 0");
        SceneObject root = run.Spawn("{ HookProbe: , children: { A: { HookProbe: } } }");
        SceneObject child = root.Children[0];
        // While active, the child stays with its root; once its disabled hook runs, it tries to
        // move to the shelter and so escape its parent's end.
        child.Get<HookProbe>()!.Then = () => child.SetParent(child.Get<HookProbe>()!.IsActiveAndEnabled ? root : shelter);
        root.Destroy();
        run.Frames();

        // Calls on a destroyed object must neither attach it nor keep it.
        root.SetParent(shelter);
        root.KeepAcrossLoads();

        Assert.Empty(shelter.Children);
        Assert.Null(Scenes.Find<HookProbe>(includeInactive: true));
    }

    [Fact]
    public void AListenerThatThrowsDoesNotSilenceTheNext()
    {
        using var run = new TestRun([("scenes/Probe.yaml", "children: { A: }")]);
        Application.PauseChanged += _ => throw new InvalidOperationException();
        Application.PauseChanged += _ => DebugLog.Info("paused");
        Scenes.SceneLoaded += (_, _) => throw new InvalidOperationException();
        Scenes.SceneLoaded += (_, _) => DebugLog.Info("loaded");

        Application.SetPaused(true);
        Scenes.Load("Probe");
        run.Frames();

        // One exception from each event, and the second listener of each is still heard.
        Assert.Equal(2, run.TakeExceptions().Count);
        Assert.Equal("paused loaded", Heard(run));
    }

    [Fact]
    public void ALoadEndsWhateverItsObjectsThrow()
    {
        using var run = new TestRun([("scenes/Probe.yaml", "children: { A: { Unmakeable: } }"), ("templates/probe.yaml", "Unmakeable:")]);

        Task<Scene?> scene = Scenes.Load("Probe");
        // Unmakeable throws in its constructor, so both the scene and the copy fail while being
        // built. Code that waits for them must still see them end.
        LoadOperation<SceneObject> copy = Addresses.Instantiate(new TemplateReference("templates/probe"), parent: null);
        run.Frames(3);

        Assert.Equal(2, run.TakeExceptions().Count);
        Assert.Equal((true, LoadStatus.Failed), (scene.IsCompleted, copy.Status));
    }

    [Fact]
    public async Task APreparedSceneWakesOnlyAtItsLoadAndOnlyOnce()
    {
        using var run = new TestRun([("scenes/Probe.yaml", "children: { A: { HookProbe: } }"), ("scenes/Faulty.yaml", "children: { A: { Unmakeable: } }")]);
        _ = Scenes.Prepare("Faulty");
        run.Frames();
        // The preparation failed, so there is nothing to wait for a load.
        Assert.False(Scenes.IsAwaitingLoad);
        _ = Scenes.Prepare("Probe");
        run.Frames(2);
        Assert.True(Scenes.IsAwaitingLoad);
        Assert.Equal("", Heard(run));
        // A prepared scene has run no hooks and does not count as loaded.
        Assert.Empty(Scenes.Loaded);

        _ = Scenes.Load("Probe");
        run.Frames();
        Assert.False(Scenes.IsAwaitingLoad);
        SceneObject prepared = Scenes.Active.Roots[0];
        Assert.StartsWith("A.created A.enabled", Heard(run));

        // The prepared scene was used up by the first load, so this one builds new objects and the
        // old root goes.
        _ = Scenes.Load("Probe");
        Task<Scene?> faulty = Scenes.Load("Faulty", SceneLoadMode.Additive);
        run.Frames();
        Assert.False(prepared.IsAlive());
        Assert.True(Scenes.GetLoaded("Probe")!.Roots[0].IsAlive());
        // Nothing was taken before this, so it covers the whole run: Faulty was both prepared and
        // loaded, but reports one exception.
        Assert.Single(run.TakeExceptions());
        // A failed load completes normally with null instead of throwing at whoever awaits it.
        Assert.True(faulty.IsCompletedSuccessfully);
        Assert.Null(await faulty);
    }

    [Fact]
    public async Task PartsBuiltAheadAreSpreadOverFramesBeforeTheLoadAndWakeInTheirMakersCreation()
    {
        const string scene = "children: { A: { PartMaker: { part: { HookProbe: }, count: 600 } }, B: { HookProbe: } }";
        using var run = new TestRun([("scenes/Probe.yaml", scene)]);
        Task<bool> prepared = Scenes.Prepare("Probe");
        run.Frames(2);
        // The scene itself is built and its PartMaker has started on the parts, but no object has
        // woken.
        Assert.Equal("A.built", Heard(run));
        int frames = 0;
        for (; !prepared.IsCompleted; frames++)
        {
            run.Frames();
        }

        Assert.True(await prepared);
        // Building the 600 parts takes at least one more frame, but not one frame each.
        Assert.InRange(frames, 1, 5);
        Assert.Equal("", Heard(run));

        _ = Scenes.Load("Probe");
        run.Frames();
        // The parts wake inside A's created hook, as it takes them for children, so their notes
        // stand between A.created and A.enabled and before those of B.
        Assert.StartsWith($"A.created {string.Concat(Enumerable.Repeat("Object.created Object.enabled ", 600))}A.enabled B.created B.enabled", Heard(run));
        Assert.Equal(600, Scenes.Active.Roots[0].Children.Count);

        // A load that comes before the parts are made makes the rest at once.
        prepared = Scenes.Prepare("Probe");
        _ = Scenes.Load("Probe");
        run.Frames();
        Assert.True(prepared.IsCompleted);
        Assert.True(await prepared);
        Assert.Equal(600, Scenes.Active.Roots[0].Children.Count);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 25, 35)]
    public async Task AHostThatTimesItsFramesBuildsAheadWhatEachFrameHasTimeForAndAlwaysAStep(bool hasTime, int least, int most)
    {
        const string scene = "children: { A: { PartMaker: { part: { HookProbe: }, count: 600 } } }";
        using var run = new TestRun([("scenes/Probe.yaml", scene)]);
        Runtime.BuildTime = () => hasTime;
        Task<bool> prepared = Scenes.Prepare("Probe");
        // Builds the scene itself and is not counted below.
        run.Frames();
        int frames = 0;
        for (; !prepared.IsCompleted && frames < most; frames++)
        {
            run.Frames();
        }

        Assert.True(await prepared);
        Assert.InRange(frames, least, most);
        Assert.Equal("A.built", Heard(run));
    }

    [Fact]
    public void AnUnloadBetweenASceneBuiltAheadAndItsLoadCollectsTheYoungObjects()
    {
        using var run = new TestRun([("scenes/Last.yaml", "children: { A: { HookProbe: } }"), ("scenes/Next.yaml", "children: { B: { HookProbe: } }")]);
        _ = Scenes.Load("Last");
        Task<bool> prepared = Scenes.Prepare("Next");
        run.Frames(3);
        Assert.True(prepared.IsCompletedSuccessfully);
        // Taken after Next is prepared, so that collections during its building are not counted.
        int collections = GC.CollectionCount(0);

        Task<bool> unload = Scenes.Unload("Last");
        run.Frames();

        Assert.True(unload.IsCompletedSuccessfully);
        Assert.True(GC.CollectionCount(0) > collections);
        // B is absent: the unload must not wake the scene that is waiting.
        Assert.StartsWith("A.created A.enabled", Heard(run));
        Assert.Empty(Scenes.Loaded);
    }

    [Fact]
    public void TheDevicesNewsReachesActiveObjectsAndClosingPausesBeforeQuitting()
    {
        using var run = new TestRun();
        run.Spawn("children: { A: { HookProbe: }, Off: { active: false, HookProbe: } }");
        run.Frames(1, 0.001);
        // Clears the notes of waking and of the first frame.
        Heard(run);

        Application.SetFocus(false);
        // Repeats the state already reported, and must not be heard a second time.
        Application.SetFocus(false);
        Application.SetPaused(true);
        Application.SetPaused(false);
        Application.SetFocus(true);
        Assert.Equal("A.unfocused A.paused A.resumed A.focused", Heard(run));

        Runtime.Stop();
        // Stopping sends a pause of its own before quitting, so code that saves on pause gets its
        // chance on closing too.
        Assert.Equal("A.paused A.quitting A.disabled A.destroying", Heard(run));
    }

    [Fact]
    public void AFrameInWhichNothingIsCreatedAllocatesNothing()
    {
        using var run = new TestRun();
        Spinning spinning = run.Spawn("children: { A: { Spinning: , children: { B: } } }").GetInChildren<Spinning>()!;
        // The timer, the stored setting and the running routine stay in play while frames are
        // measured, so their upkeep is covered too.
        spinning.CallAfter(100, () => { });
        StoredSettings.SetInt("a", 1);
        run.Frames(10);

        Assert.Equal(0, ThreadAllocations.Of(() => run.Frames(200)));
    }

    [Theory]
    [InlineData(6)] // guards that stand and turn, and traps that wait
    [InlineData(29)] // a gun that fires bursts all level long
    [InlineData(9)] // a guard who paces over a button that switches the floors on and off
    [InlineData(32)] // a gun that fires through a portal
    [InlineData(39)] // a cat that sways into a prop and bumps
    public void TheWholeGameAllocatesNothingWhileALevelIsSteeredOrAScreenWaits(int levelIndex) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // The press leaves the pointer down at x 270, the middle of the sway in Allocated, so the
        // cat is being steered when the measurement begins.
        game.Play($"setting LastLevelIndex {levelIndex}\nsetting MaxUnlockedLevelIndex {levelIndex}\nonward\nwait 3\npress 270 660");

        // The first strides fill the pools of footprints and the like.
        Assert.Equal("", Allocated(isDown: true, warmUp: 300, frames: 300));
        // Lifts the pointer and opens the settings, then waits for them to settle; the second
        // measurement covers a screen that stands still.
        game.Play("release\ntap Hud/Settings\nuntil Restore purchases\nwait 3");
        Assert.Equal("", Allocated(isDown: false, warmUp: 60, frames: 300));
    });

    [Theory]
    [InlineData(15)] // four guns, one that never rests: many of their bullets are in flight at once, and each has its sparks
    [InlineData(18)] // a gun whose slow bullets fill a long lane
    [InlineData(31)] // belts that the cat steps on and off
    [InlineData(39)] // a cat that sways into a prop: its first bumps
    public void SteeringAllocatesNothingFromTheFirstStrideOnEvenInLateFrames(int levelIndex) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Play($"setting LastLevelIndex {levelIndex}\nsetting MaxUnlockedLevelIndex {levelIndex}\nonward\nwait 1\npress 270 660");

        // The first stride starts the level, which its tracking and the menu's hiding take note of.
        Assert.Equal("", Allocated(isDown: true, warmUp: 2, frames: 600, lateEvery: 7));
    });

    /// <summary>
    /// What the frames after a warm-up allocate, while the pointer sways left and right; some frames may come late. Empty when
    /// they allocate nothing; else the bytes and the frames, counted from the first after the warm-up, that allocated them.
    /// </summary>
    private static string Allocated(bool isDown, int warmUp, int frames, int lateEvery = 0)
    {
        const int LateFrames = 4;
        // Allocated before the first reading, so the array is not part of what is measured. The
        // text of the result is built after the last one.
        long[] measured = new long[frames];
        long last = 0;
        for (int frame = 0; frame < warmUp + frames; frame++)
        {
            if (frame == warmUp)
            {
                // Taken just before the first measured frame, as the reading that its growth is
                // compared with.
                last = ThreadAllocations.Start();
            }

            // 60 frames at 310, then 60 at 230: 40 to either side of 270.
            Input.SetPointer(new Vector2(frame % 120 < 60 ? 310 : 230, 300), isDown);
            // Counted from the start of the warm-up: with lateEvery 7, frames 6, 13, 20 and so on
            // take four frames' time. Zero means that none is late, and is tested first because it
            // cannot divide.
            bool isLate = lateEvery > 0 && frame % lateEvery == lateEvery - 1;
            Runtime.Tick(PlaySession.FrameSeconds * (isLate ? LateFrames : 1));
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (frame >= warmUp)
            {
                measured[frame - warmUp] = now - last;
            }

            last = now;
        }

        // A thread's count of allocated bytes does not fall, so a sum of zero means zero in each
        // frame.
        return measured.Sum() == 0
            ? ""
            : $"{measured.Sum()} bytes: " + string.Join(", ", measured.Select((bytes, frame) => (bytes, frame)).Where(each => each.bytes > 0)
                .Select(each => $"{each.bytes} in frame {each.frame}"));
    }

    private static string Heard(TestRun run)
    {
        string heard = string.Join(' ', run.Log.Select(entry => entry.Message));
        // Without this, the next check would hear the same notes again.
        run.Log.Clear();
        return heard;
    }

    private class HookProbe : Component
    {
        /// <summary>
        /// Names a hook as Note is given it, such as "created" or "frame"; the object deactivates
        /// itself there. ThrowsIn works the same way.
        /// </summary>
        public string HidesIn { get; set; } = "";

        public string ThrowsIn { get; set; } = "";

        public Action? Then { get; set; }

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnPhysicsStep() => Note("step");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroying() => Note("destroying");

        protected override void OnAppFocus(bool hasFocus) => Note(hasFocus ? "focused" : "unfocused");

        protected override void OnAppPause(bool isPaused) => Note(isPaused ? "paused" : "resumed");

        protected override void OnAppQuit() => Note("quitting");

        private void Note(string hook)
        {
            // Logged first, so the note stands even if the rest of the method throws. Hiding may
            // run the disabled hook at once, and its note then follows this one.
            DebugLog.Info($"{Name}.{hook}");
            Then?.Invoke();
            if (hook == HidesIn)
            {
                Owner.SetActive(false);
            }

            if (hook == ThrowsIn)
            {
                throw new InvalidOperationException(hook);
            }
        }
    }

    /// <summary>
    /// Lower orders wake first, so this probe runs before a plain HookProbe even when it comes
    /// later in the scene.
    /// </summary>
    [CreationOrder(-10)]
    private sealed class EarlyHookProbe : HookProbe;

    private sealed class ThreadProbe : Component
    {
        /// <summary>
        /// Set as the object is constructed, so it holds the thread that built the component, not
        /// the one that woke it.
        /// </summary>
        public int BuiltOn { get; } = Environment.CurrentManagedThreadId;
    }

    private sealed class PartMaker : HookProbe, IBuiltAhead
    {
        private readonly List<SceneObject> _built = [];

        public Template Part { get; set; } = null!;

        public int Count { get; set; } = 1;

        /// <summary>
        /// An iterator, so nothing runs until the caller asks for the first part, and each yield is
        /// a point where building can pause until another frame.
        /// </summary>
        public IEnumerable<SceneObject> OnBuilt()
        {
            DebugLog.Info($"{Name}.built");
            for (int i = 0; i < Count; i++)
            {
                _built.Add(Part.Build());
                yield return _built[^1];
            }
        }

        protected override void OnCreated()
        {
            base.OnCreated();
            // Needs OnBuilt to have run to its end, or parts would be missing. Setting the parent
            // wakes the parts here, after this object's own created note.
            _built.ForEach(part => part.SetParent(Owner, keepWorldPose: false));
        }
    }

    private sealed class Unmakeable : Component
    {
        /// <summary>
        /// Throws while the object is being built, before a hook could run.
        /// </summary>
        public Unmakeable() => throw new InvalidOperationException();
    }

    private sealed class Spinning : Component
    {
        protected override void OnFirstFrame() => StartRoutine(Spin());

        /// <summary>
        /// Reads the child's direction, which follows the turn made by the routine, so poses have
        /// to be worked out anew in each measured frame.
        /// </summary>
        protected override void OnFrame() => Transform.Position += Owner.Children[0].Transform.Forward;

        private IEnumerator Spin()
        {
            while (true)
            {
                Transform.Rotate(Vector3.UnitY);
                // Waits for the next frame; the loop has no end of its own.
                yield return null;
            }
        }
    }
}
