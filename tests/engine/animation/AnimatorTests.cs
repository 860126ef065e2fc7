/*
 * Plays a small YAML set of animation states on a model spawned afresh for each test. A test sets
 * triggers, flags or parameters, steps the run by frames or seconds, and reads the result from the
 * body's transform or from the probe, a component that holds animated values and records the
 * events sent to it. The expected numbers follow from the tracks, the model's authored pose and
 * the time run.
 */
namespace Plumfall.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const int Digits = 3;

    /// <summary>
    /// Positions in a track add to the authored pose and scales multiply it, while a property such
    /// as glow is set outright. A state with 'from' can be entered only from the state named there,
    /// and one with 'finish' plays out before a waiting trigger may leave it.
    /// </summary>
    private const string BaseSet = """
        optional: [Hat]
        states:
          Idle:
          Hop:
            length: 1
            ease: linear
            next: Idle
            tracks:
              Body: { y: [0, 2], scale: [1, 3] }
              Sign: { active: true }
              .: { glow: [0, 1], AnimatedProbe.tint: ["#000000", "#FFFFFF"] }
            events: { 0: Note(up), 1: Note(down) }
          Run: { length: 0.5, loop: true, speed: Pace, tracks: { "Body, Hat": { z: 4 } }, events: { 0.25: Note(step) } }
          Roam: { blend: { by: Speed, smooth: 0, 0: Idle, 2: Run } }
          Rest: { like: Run, from: Hop, on: Tired }
          Bow: { length: 1, finish: true, fade: 0.5, tracks: { Body: { x: 2 } } }
          Locked: { when: IsLocked }
          Open: { when: not IsLocked, from: Locked }
        layers:
          Breath:
            states:
              Still:
              Breathe: { tracks: { Body: { y: 10, scale: 2 } } }
        """;

    /// <summary>
    /// Body's y of 1 and scale of 2 are not neutral, so a track that replaced the pose instead of
    /// building on it would give other numbers.
    /// </summary>
    private const string Model = """
        AnimatedProbe:
        Animator: test/derived
        children:
          Root: { children: { Body: { at: [0, 1, 0], scale: 2 } } }
          Sign: { active: false }
        """;

    /// <summary>
    /// The derived set changes only Hop's last y key, from 2 to 4; Hop's other tracks and its
    /// events still come from the base.
    /// </summary>
    private readonly TestRun _run = new(
    [
        ("animations/test/base.yaml", BaseSet),
        ("animations/test/derived.yaml", "{ extends: test/base, states: { Hop: { tracks: { Body: { y: [0, 4] } } } } }"),
    ]);

    private readonly SceneObject _model;
    private readonly Animator _animator;
    private readonly AnimatedProbe _probe;
    private readonly Transform _body;

    public AnimatorTests()
    {
        _model = _run.Spawn(Model);
        (_animator, _probe, _body) = (_model.Get<Animator>()!, _model.Get<AnimatedProbe>()!, _model.Find("Root/Body")!.Transform);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AFirstTriggerFindsRoomMadeWithTheAnimator()
    {
        // Rest takes Tired only from Hop, so in Idle the trigger has to be kept waiting, and
        // keeping even the first one must allocate nothing.
        int tired = Animator.Hash("Tired");
        _run.Frames();

        Assert.Equal(0, ThreadAllocations.Of(() => _animator.SetTrigger(tired)));
    }

    [Fact]
    public void AClipDrivesFromTheAuthoredPoseUnderItsLayersAndGivesEverythingBack()
    {
        _animator.SetTrigger(Animator.Hash("Hop"));
        _run.Seconds(0.5);
        AssertBody(y: 3, scale: 4);
        Assert.Equal(0.5, _probe.Glow, Digits);
        Assert.Equal(0.5, _probe.Tint.G, Digits);
        Assert.True(_model.Find("Sign")!.IsActive);

        _animator.Play("Breathe");
        _run.Seconds(0.25);
        // At 0.75 s Hop gives y 3 and scale 2.5, and the Breath layer goes on top: 1 + 3 + 10 = 14
        // and 2 × 2.5 × 2 = 10.
        AssertBody(y: 14, scale: 10);

        _animator.Play("Still");
        _run.Seconds(0.25);
        AssertBody(y: 1, scale: 2);
        Assert.Equal(("Idle", 7, false), (_animator.State, _probe.Glow, _model.Find("Sign")!.IsActive));
        Assert.Equal(["up", "down"], _probe.Notes);

        // Idle drives nothing, so a scale set from outside has to stay instead of being written
        // back to 2.
        _body.LocalScale = new Vector3(5);
        _run.Frames();
        AssertBody(y: 1, scale: 5);
    }

    /// <summary>
    /// Only a dot lets time pass between words, 0.4 s each. Tired outlasts one until Hop makes Rest
    /// possible, and Run waits for Bow's 1 s, which three dots exceed. Hiding the model loses its
    /// state and a trigger set meanwhile, but a flag set then still counts.
    /// </summary>
    [Theory]
    [InlineData("Hop Run", "Run")]
    [InlineData("Run Hop Run", "Run")]
    [InlineData("Tired", "Idle")]
    [InlineData("Tired . Hop", "Rest")]
    [InlineData("Tired -Tired Hop", "Hop")]
    [InlineData("Bow Run", "Bow")]
    [InlineData("Bow Run . . .", "Run")]
    [InlineData("+IsLocked", "Locked")]
    [InlineData("+IsLocked . !IsLocked", "Open")]
    [InlineData("Run . off on", "Idle")]
    [InlineData("off Run on", "Idle")]
    [InlineData("off +IsLocked on Nonsense", "Locked")]
    public void TriggersAndFlagsLeadToAState(string script, string state)
    {
        foreach (string word in script.Split(' '))
        {
            // The fixed words come first, since the last arm takes whatever is left as a trigger.
            Action step = word switch
            {
                "." => () => _run.Seconds(0.4),
                "on" or "off" => () => _model.SetActive(word == "on"),
                ['-', .. string name] => () => _animator.ResetTrigger(name),
                ['+' or '!', .. string name] => () => _animator.SetBool(name, word[0] == '+'),
                _ => () => _animator.SetTrigger(word),
            };
            step();
        }

        _run.Frames();
        Assert.Equal(state, _animator.State);
    }

    [Fact]
    public void ParametersBlendAndPaceLoopsAndAFadeLeavesFromTheShownPose()
    {
        _animator.Play("Roam");
        _animator.SetFloat("Speed", 1.5f);
        _animator.SetFloat("Pace", 2);
        _run.Seconds(1);
        // Speed 1.5 is three quarters of the way from Idle at 0 to Run at 2, so z is 0.75 × 4.
        // Pace 2 fits four of Run's half-second loops into the second, hence four notes.
        Assert.Equal(3, _body.LocalPosition.Z, Digits);
        Assert.Equal(4, _probe.Notes.Count);

        _animator.Play("Bow");
        _run.Seconds(0.25);
        // Halfway through Bow's fade of 0.5 s, x is half of 2 and z half of the 3 shown before.
        Assert.Equal(1, _body.LocalPosition.X, Digits);
        Assert.Equal(1.5, _body.LocalPosition.Z, Digits);
    }

    [Fact]
    public void AnEventMayHideTheObjectWhichThenStartsOver()
    {
        // The model is hidden from inside the animator's own event, at Hop's very end; shown
        // again, it must not send that note twice.
        _probe.OnNote = note => _model.SetActive(note != "down");
        _animator.Play("Hop");
        _run.Seconds(2);
        Assert.False(_model.IsActive);
        _model.SetActive(true);
        _run.Frames();
        AssertBody(y: 1, scale: 2);
        Assert.Equal(["up", "down"], _probe.Notes);
    }

    [Fact]
    public void RebindFindsAChildThatReplacesAnother()
    {
        _animator.Play("Run");
        SceneObject? hat = null;
        for (int i = 0; i < 2; i++)
        {
            _run.Frames();
            hat?.Destroy();
            hat = SceneObject.Create("Hat", _model);
            _animator.Rebind();
            _run.Frames(2);
            // Run already holds Body at z 4 when it is bound again; taking that for the authored
            // place would give 8.
            Assert.Equal((4, 4), (hat.Transform.LocalPosition.Z, _body.LocalPosition.Z));
        }
    }

    [Fact]
    public void PlayingAndSwitchingStatesAllocatesNothing()
    {
        // Clearing keeps the list's capacity, so the probe's own notes do not allocate in the
        // measured round.
        _probe.OnNote = _ => _probe.Notes.Clear();
        _body.TweenLocalRotation(Rotations.FromYaw(1), 1).WithLoops(Tween.Forever);
        void PlayAround()
        {
            _animator.SetTrigger("Hop");
            _run.Seconds(1.1);
            _animator.SetFloat("Speed", 1.5f);
            _animator.Play("Roam");
            _run.Seconds(1);
        }

        PlayAround();
        PlayAround();
        Assert.Equal(0, ThreadAllocations.Of(PlayAround));
    }

    [Theory]
    [InlineData("Hop: { tracks: { Bdy: { y: 1 } } }", "test.yaml:2: unknown object below 'Object' 'Bdy'; did you mean 'Body'")]
    [InlineData("Hop: { tracks: { .: { glwo: 1 } } }", "test.yaml:2: unknown property of 'Object' 'glwo'; did you mean 'glow'")]
    [InlineData("Hop: { tracks: { .: { glow: true } } }", "test.yaml:2: 'glow' is a Single")]
    [InlineData("Hop: { events: { 1: Nope } }", "test.yaml:2: unknown method on 'Object' 'Nope'; did you mean 'Note'")]
    [InlineData("Hop: { next: Hip }", "test.yaml:2: unknown state 'Hip'")]
    [InlineData("Hop: { tracks: { Body: { y: [0, 1] } } }", "test.yaml:2: a list of keys needs a 'length'")]
    [InlineData("Hop: { length: 1, tracks: { Body: { at: [0, 1, 0] } } }", "test.yaml:2: each key here is a list")]
    [InlineData("Skip: ", "has no state, trigger or parameter 'Hop'")]
    public void MistakesAreReportedWithTheirPlace(string state, string message)
    {
        string yaml = "{ AnimatedProbe: {}, children: { Body: {} }, Animator: { set: { states: {\n" + state + " } } } }";
        List<string> problems = [];
        problems.AddRange(ContentCheck.ProblemsOf([yaml], text =>
        {
            Animator animator = TestRun.Parse(text).As<Template>().Build().Get<Animator>()!;
            problems.AddRange(animator.FindProblems().Concat(new AnimatesAttribute("Hop").FindProblems(animator)));
        }));
        Assert.Contains(message, Assert.Single(problems));
    }

    private void AssertBody(float y, float scale)
    {
        Assert.Equal(y, _body.LocalPosition.Y, Digits);
        Assert.Equal(scale, _body.LocalScale.X, Digits);
    }

    private sealed class AnimatedProbe : Component
    {
        public float Glow = 7;

        public Color Tint { get; set; }

        public Action<string>? OnNote { get; set; }

        public List<string> Notes { get; } = [];

        /// <summary>
        /// Recorded before OnNote runs, so a note whose handler hides the model is still in the
        /// list.
        /// </summary>
        private void Note(string note)
        {
            Notes.Add(note);
            OnNote?.Invoke(note);
        }
    }
}
