/*
 * Pins down when things happen in a run, mostly by recording Time.Frame or a label in a list and
 * comparing the whole list at the end. Frames advance only when a test asks for them through
 * Frames or Seconds, so the frame numbers are exact; by default sixty make a second. The tests
 * cover routines, delayed calls, answers queued with DelayedCall.Soon, awaited tasks and physics
 * steps. TimerHost gives routines and timers an owner and counts physics steps, while LateProbe
 * marks the late part of a frame.
 */
using System.Collections;

namespace Plumfall.Tests;

public class TimingTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ARunDoesNotStartItsClockWhereTheClockCannotRunOn(int secondsOutside) => Sandbox.Run(() =>
    {
        // The sign picks the limit and the value steps past it: -1 is one second before
        // EarliestStart, 1 is one second after LatestStart.
        DateTime start = (secondsOutside < 0 ? Clock.EarliestStart : Clock.LatestStart).AddSeconds(secondsOutside);

        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => new TestRun(configure: options => options with { StartTime = start }));
        Assert.Contains("1602-01-01 00:00:00Z to 9998-12-31 23:59:59Z", refused.Message);
    });

    [Fact]
    public void ARoutineStartsInsideTheCallAndResumesOnTheFrameItsWaitEnds()
    {
        using var run = new TestRun();
        List<int> frames = [];
        IEnumerator Inner()
        {
            frames.Add(Time.Frame);
            yield return Wait.Seconds(0.5f);
        }

        IEnumerator Outer()
        {
            frames.Add(Time.Frame);
            yield return null;
            yield return Inner();
            frames.Add(Time.Frame);
            Time.Scale = 0;
            yield return Wait.RealSeconds(0.1f);
            frames.Add(Time.Frame);
        }

        RoutineHandle routine = SceneObject.Create("Host").Add<TimerHost>().StartRoutine(Outer());
        run.Seconds(1);

        // Outer starts in frame 0 and resumes in 1, where Inner begins at once. Half a second is
        // 30 frames, so Inner ends in 31 and Outer goes on in that same frame. The last 0.1 real
        // seconds take 6 more frames although the scale is 0.
        Assert.Equal([0, 1, 31, 37], frames);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ARoutineMayEndInsideItsStartOrStopItselfAndAnInactiveObjectRunsNone()
    {
        using var run = new TestRun();
        TimerHost host = SceneObject.Create("Host").Add<TimerHost>();
        SceneObject hidden = SceneObject.Create("Hidden");
        hidden.SetActive(false);
        List<string> steps = [];
        // The routine's first step runs inside StartRoutine, before the handle is assigned, so
        // only a later step may use it.
        RoutineHandle? self = null;
        IEnumerator StopsItself()
        {
            steps.Add($"first {Time.Frame}");
            yield return null;
            steps.Add($"second {Time.Frame}");
            self!.Stop();
            yield return null;
            steps.Add("after the stop");
        }

        IEnumerator Hidden()
        {
            steps.Add("hidden");
            yield return null;
        }

        RoutineHandle ended = host.StartRoutine(Enumerable.Empty<object?>().GetEnumerator());
        self = host.StartRoutine(StopsItself());
        // Starting on an inactive object still returns a handle, one that is not running, and the
        // routine's body is not entered.
        RoutineHandle refused = hidden.Add<TimerHost>().StartRoutine(Hidden());
        run.Frames(5);

        Assert.Equal(["first 0", "second 1"], steps);
        Assert.Equal([false, false, false], new[] { ended, self, refused }.Select(routine => routine.IsRunning));
    }

    [Fact]
    public void DeactivationStopsRoutinesAndDestructionCancelsDelayedCalls()
    {
        using var run = new TestRun();
        TimerHost host = SceneObject.Create("Host").Add<TimerHost>();
        List<string> calls = [];
        RoutineHandle routine = host.StartRoutine(Enumerable.Repeat<object?>(null, 1000).GetEnumerator());
        host.CallAfter(0, () => calls.Add($"next {Time.Frame}"));
        host.CallAfter(0.5f, () => calls.Add($"game {Time.Frame}"));
        host.CallAfterRealTime(0.5f, () => calls.Add($"real {Time.Frame}"));
        host.CallAfter(0.1f, () => calls.Add("cancelled")).Cancel();
        host.CallAfter(2, () => calls.Add("too late"));
        // Set after the calls were scheduled, so those already waiting have to follow the new
        // scale too.
        Time.Scale = 0.5f;

        host.Owner.SetActive(false);
        host.Owner.Destroy(1);
        Assert.False(routine.IsRunning);
        run.Seconds(5);

        // Deactivation leaves delayed calls waiting. At half speed 0.5 game seconds take 60
        // frames, while 0.5 real seconds take 30. The 300 frames bring game time to 2.5, so the
        // call due at 2 is missing because of the destruction, not for lack of time.
        Assert.Equal(["next 1", "real 30", "game 60"], calls);
    }

    [Fact]
    public void AnswersTakeTheTimeAFrameLendsThemInOrderAndLeaveTimersToTheNextFrame()
    {
        using var run = new TestRun();
        List<string> heard = [];
        DelayedCall.Soon(() => heard.Add("unlent"));
        DelayedCall.AfterRealTime(0, () => heard.Add("timer"));
        // The lender is asked before the first answer, so a refusal at once runs none and they
        // wait for the next frame.
        Runtime.RunAnswers(() => false);
        Assert.Empty(heard);
        run.Frames();
        Assert.Equal(["unlent", "timer"], heard);

        heard.Clear();
        DelayedCall.AfterRealTime(0, () => heard.Add("timer"));
        DelayedCall.Soon(() =>
        {
            heard.Add("a");
            DelayedCall.Soon(() => heard.Add("brought about by a"));
        });
        DelayedCall.Soon(() => heard.Add("cancelled")).Cancel();
        DelayedCall.Soon(() => heard.Add("b"));
        Runtime.RunAnswers(() => true);
        // An answer queued by another goes to the back, behind b, but still runs within the same
        // lent time. The timer stays out although it was due and queued first.
        Assert.Equal(["a", "b", "brought about by a"], heard);
        run.Frames(2);
        Assert.Equal(["a", "b", "brought about by a", "timer"], heard);

        // An answer that always asks for another still lets the frame end once its time is up.
        int lent = 5;
        int asked = 0;
        void AskAgain()
        {
            asked++;
            DelayedCall.Soon(AskAgain);
        }

        DelayedCall.Soon(AskAgain);
        // The lender says yes while lent is 5 down to 1 and then no, which allows five answers;
        // the sixth stays queued.
        Runtime.RunAnswers(() => lent-- > 0);
        Assert.Equal(5, asked);
    }

    [Fact]
    public void AFrameThatLendsTimeRunsAChainOfAnswersAmongItsDelayedCallsAheadOfItsLateHooks()
    {
        using var run = new TestRun();
        List<string> heard = [];
        run.Spawn("children: { A: { LateProbe: } }").GetInChildren<LateProbe>()!.Heard = heard;
        // With time lent without limit, the answer that a queues need not wait for another frame.
        Runtime.AnswerTime = () => true;
        DelayedCall.Soon(() =>
        {
            heard.Add("a");
            DelayedCall.Soon(() => heard.Add("brought about by a"));
        });
        run.Frames();
        Assert.Equal(["a", "brought about by a", "late"], heard.Take(3));
    }

    [Fact]
    public void AwaitsResumeOnTheMainThreadInsideAFrame()
    {
        using var run = new TestRun();
        var elsewhere = new TaskCompletionSource();
        List<(int Frame, bool IsMain)> resumed = [];
        async Task Story()
        {
            await MainThread.Delay(100);
            resumed.Add((Time.Frame, MainThread.IsCurrent));
            await elsewhere.Task;
            resumed.Add((Time.Frame, MainThread.IsCurrent));
            throw new InvalidOperationException("lost?");
        }

        Story().Forget();
        run.Frames(10);
        var thread = new Thread(elsewhere.SetResult);
        thread.Start();
        // Joining makes sure the result is set before the next frame, so the frame of the
        // resumption is certain.
        thread.Join();
        run.Frames(3);

        // 100 milliseconds are 6 frames. The result set on the other thread after frame 10 resumes
        // the story in frame 11, on the main thread and not on the one that set it.
        Assert.Equal([(6, true), (11, true)], resumed);
        // Forget leaves nobody to await the story, so its exception must turn up among the run's
        // own.
        Assert.Single(run.TakeExceptions());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ASecondHasFiftyPhysicsStepsAtAnyFrameRate(int rate)
    {
        using var run = new TestRun();
        TimerHost host = SceneObject.Create("Host").Add<TimerHost>();

        run.Seconds(10, 1d / rate);

        // Steps do not match frames one to one: at 30 frames a second 300 frames share 500 steps,
        // at 144 there are 1440 frames and many have none. Ten seconds would also show a drift
        // that one second might hide.
        Assert.Equal(500, host.Steps);
    }

    private sealed class TimerHost : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }

    private sealed class LateProbe : Component
    {
        /// <summary>
        /// Null until a test hands over its list; late frames before that record nothing.
        /// </summary>
        public List<string>? Heard { get; set; }

        protected override void OnLateFrame() => Heard?.Add("late");
    }
}
