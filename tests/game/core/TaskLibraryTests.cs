/*
 * Checks when a coroutine task begins, ends and reports its finish, and how a timed interpolation
 * spends its frames. The tests start a task on a component of a scene object, let frames pass
 * where the routine waits, and compare what was recorded with a fixed list or count.
 */
using System.Collections;
using Yorr.CustomYields;
using Yorr.Tasks;
using Task = Yorr.Tasks.Task;

namespace Plumfall.Tests.Game.Core;

public class TaskLibraryTests
{
    [Theory]
    [InlineData(Task.Ignore, "begin end finished")]
    [InlineData(Task.Restart, "begin begin end finished")]
    [InlineData(Task.RunParallel, "begin begin end finished end finished")]
    public void ASecondRunFollowsTheRule(RetriggerBehaviour rule, string expected)
    {
        using var run = new TestRun();
        List<string> steps = [];
        var task = new Task(SceneObject.Create("Host").Add<TaskHost>(), () => TwoSteps(steps), rule, () => steps.Add("finished"));

        // Both calls come before any frame, while the first run waits at its yield. Ignore drops
        // the second call; Restart abandons the first run, hence two begins but one end;
        // RunParallel lets both go on.
        task.Run().Run();
        run.Frames(5);

        Assert.Equal(expected, string.Join(' ', steps));
    }

    [Theory]
    [InlineData(Task.Ignore)]
    [InlineData(Task.RunParallel)]
    public void ARunThatDeactivationCutOffIsOverAndNotFinished(RetriggerBehaviour rule)
    {
        using var run = new TestRun();
        List<string> steps = [];
        TaskHost host = SceneObject.Create("Host").Add<TaskHost>();
        Task task = new Task(host, () => TwoSteps(steps), rule, () => steps.Add("finished")).Run();

        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        // Reactivating the host does not resume the cut-off run. This call must begin afresh even
        // under Ignore, and only this run gets to its end.
        task.Run();
        run.Frames(5);

        Assert.Equal(["begin", "begin", "end", "finished"], steps);
    }

    [Fact]
    public void ARoutineWithoutAWaitCanRunAgainEvenFromItsCallback()
    {
        using var run = new TestRun();
        int finishes = 0;
        Task? task = null;
        task = new Task(SceneObject.Create("Host").Add<TaskHost>(), Array.Empty<object>().GetEnumerator, Task.Ignore, () =>
        {
            if (++finishes == 1)
            {
                task!.Run();
            }
        });

        // An empty routine ends inside Run: the first call finishes once, its callback runs the
        // task again for the second, and the chained call makes three. Under Ignore that needs the
        // task to be free before its callback is called.
        task.Run().Run();

        Assert.Equal(3, finishes);
    }

    [Fact]
    public void ALerpStepsOnceAFrameAndEndsExactlyOnItsTarget()
    {
        using var run = new TestRun();
        List<float> values = [];
        IEnumerator Slide(float from, float to, bool isRealTime)
        {
            yield return new Lerp(0.25f, from, to, isRealTime, values.Add);
        }

        // Game time stands still, so only real time can move the slide. At 0.0625 s a frame, 0.25
        // s is four steps of 2.5.
        Time.Scale = 0;
        new Task<float, float, bool>(SceneObject.Create("Host").Add<TaskHost>(), Slide, Task.Ignore).Run(10, 0, true);
        run.Frames(6, frameSeconds: 0.0625);

        Assert.Equal([7.5f, 5, 2.5f, 0], values);
        Assert.Throws<ArgumentException>(() => new Lerp(0, null));
    }

    // Each of these once took a frame more: a second of frames at these rates adds up to a little less than a second.
    [Theory]
    [InlineData(1, 60, 60)]
    [InlineData(1, 144, 144)]
    [InlineData(1.6f, 120, 192)]
    [InlineData(3, 30, 90)]
    public void ALerpTakesNoFrameMoreThanItsTimeWhateverTheFramesAddUpTo(float seconds, int framesPerSecond, int frames)
    {
        using var run = new TestRun();
        List<float> values = [];
        IEnumerator Slide()
        {
            yield return new Lerp(seconds, values.Add);
        }

        new Task(SceneObject.Create("Host").Add<TaskHost>(), Slide, Task.Ignore).Run();
        run.Frames(frames + 5, frameSeconds: 1.0 / framesPerSecond);

        Assert.Equal(frames, values.Count);
        Assert.Equal(1, values[^1]);
    }

    private static IEnumerator TwoSteps(List<string> steps)
    {
        steps.Add("begin");
        yield return null;
        steps.Add("end");
    }

    private sealed class TaskHost : Component;
}
