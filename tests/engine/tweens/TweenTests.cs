/*
 * Plays tweens, curves, sequences and a TweenPlayer through simulated time and compares the values
 * reached and the callbacks heard. xUnit makes a new instance for each test, so the run, the list
 * and the driven number start fresh, and disposal ends the run. Drive tweens that number while
 * callbacks append to the list, whose order several tests assert.
 */
namespace Plumfall.Tests;

public sealed class TweenTests : IDisposable
{
    private const int Digits = 3;

    private readonly TestRun _run = new();
    private readonly List<string> _calls = [];
    private float _value;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ItTakesItsStartAfterTheDelayAndCompletesOnceOnTime()
    {
        // The start is read when the delay ends, so the 2 set at 0.4 s counts: at 1 s the tween is
        // halfway, OutQuad gives 0.75, and 2 + 8 * 0.75 = 8.
        Tween tween = Drive(10, 1).WithDelay(0.5f).WithEase(Ease.OutQuad).OnComplete(() => _calls.Add("done"));
        _run.Seconds(0.4);
        _value = 2;
        _run.Seconds(0.6);
        Assert.Equal(8, _value, Digits);
        _run.Frames(29);
        Assert.True(tween.IsPlaying);
        _run.Frames();
        Assert.Equal((10, false), (_value, tween.IsActive));
        tween.Complete();
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void EveryEaseButStepIsContinuous()
    {
        foreach (Ease ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            float jump = Enumerable.Range(0, 1000).Max(i => MathF.Abs(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f)));
            Assert.True(jump < 0.02f, $"{ease} jumps by {jump}.");
        }
    }

    /// <summary>
    /// A plain list spreads its keys evenly over 0 to 1, so four keys put 0.5 between the two ones.
    /// An ease after a key's time shapes the way to that key: 3 + 4 * 0.25 = 4. Before the first
    /// key, that key's value holds.
    /// </summary>
    [Theory]
    [InlineData("[0, 2, 0]", 0.5f, 2)]
    [InlineData("[0, 1, 1, 3]", 0.5f, 1)]
    [InlineData("{ ease: linear, 0: 0, 4: 8 }", 1, 2)]
    [InlineData("{ 1: 3, 2 InQuad: 7 }", 1.5f, 4)]
    [InlineData("{ 1: 3, 2: 7 }", 0, 3)]
    [InlineData("OutQuad", 0.5f, 0.75f)]
    public void CurvesAreReadInEachForm(string yaml, float time, float expected) =>
        Assert.Equal(expected, TestRun.Parse(yaml).As<Curve>().Evaluate(time), Digits);

    [Fact]
    public void AZeroDurationCompletesAndRealTimeIgnoresThePause()
    {
        Time.Scale = 0;
        Drive(1, 0).OnComplete(() => _calls.Add("instant"));
        Drive(1, 0.1f).OnComplete(() => _calls.Add("scaled"));
        Drive(1, 0.1f).InRealTime().OnComplete(() => _calls.Add("real"));
        // Even a zero duration waits for a frame instead of completing inside the call.
        Assert.Empty(_calls);
        _run.Seconds(1);
        Assert.Equal(["instant", "real"], _calls);
    }

    [Fact]
    public void TweensOutliveDeactivationButNotAKillOrTheirTarget()
    {
        SceneObject[] targets = [.. "inactive killed completed destroyed".Split(' ').Select(name => SceneObject.Create(name))];
        Array.ForEach(targets, target =>
            target.Transform.TweenScale(Axis.Y, 3, 1).WithEase(Ease.Linear).OnComplete(() => _calls.Add(target.Name)));
        _run.Seconds(0.5);
        targets[0].SetActive(false);
        targets[1].KillTweens();
        targets[2].Transform.KillTweens(complete: true);
        targets[3].Destroy();
        _run.Seconds(1);
        // Killing with complete raises the callback at once, before the inactive target finishes.
        // The plain kill leaves Y at 2, halfway from 1 to 3.
        Assert.Equal(["completed", "inactive"], _calls);
        Assert.Equal(new Vector3(1, 3, 1), targets[0].Transform.LocalScale);
        Assert.Equal(2, targets[1].Transform.LocalScale.Y, Digits);
    }

    [Fact]
    public void AFailingTweenIsLoggedOnceAndTheOthersGoOn()
    {
        // A tween that throws is dropped, or every frame of the second would log another
        // exception.
        Tween.To(0, 1, 1, _ => throw new InvalidOperationException());
        Drive(1, 1);
        _run.Seconds(1);
        Assert.Single(_run.TakeExceptions());
        Assert.Equal(1, _value);
    }

    [Fact]
    public void ASequencePlaysItsStepsInOrderInEachLoopHoweverLongTheFrames()
    {
        float joined = 0;
        // One loop lasts 0.61 s: wait to 0.2, drive to 0.4, the joined tween from 0.2 to 0.6, then
        // 0.01 s more. Frames of 0.1 s are longer than that last step, yet it must still reach 6,
        // and the second loop must start from 0 again.
        Tween.Sequence()
            .Call(() => _calls.Add($"start {_value}"))
            .Wait(0.2f)
            .Append(Drive(4, 0.2f))
            .Join(Tween.To(0, 1, 0.4f, value => joined = value).WithEase(Ease.Linear))
            .Append(Drive(6, 0.01f))
            .Call(() => _calls.Add($"end {_value}"))
            .WithLoops(2)
            .OnComplete(() => _calls.Add("done"));
        _run.Seconds(0.4, 0.1);
        Assert.Equal(4, _value, Digits);
        Assert.Equal(0.5, joined, Digits);
        _run.Seconds(1, 0.1);
        Assert.Equal(["start 0", "end 6", "start 0", "end 6", "done"], _calls);
    }

    [Fact]
    public void APlayerPlaysBackwardsAndRewindsFromItsAuthoredState()
    {
        SceneObject item = _run.Spawn("{ at: [1, 0, 0], TweenPlayer: { kind: Move, to: [4, 0, 0], ease: linear, loops: 3, yoyo: true } }");
        // The target is an offset: 1 + 4 = 5. With yoyo and loops of 1 s, 1.25 s is a quarter of
        // the way back, at 4, and the third loop ends at 5.
        TweenPlayer player = item.Get<TweenPlayer>()!;
        (Action Act, double Seconds, float X)[] steps =
        [
            (player.Play, 1.25, 4), (player.Play, 5, 5), (player.PlayBackwards, 0.5, 3), (player.PlayBackwards, 5, 1),
            (player.Play, 0.5, 3), (player.Rewind, 1, 1),
        ];
        foreach ((Action act, double seconds, float x) in steps)
        {
            act();
            _run.Seconds(seconds);
            Assert.Equal(x, item.Transform.LocalPosition.X, Digits);
        }
    }

    private Tween Drive(float to, float duration) => Tween.To(() => _value, value => _value = value, to, duration);
}
