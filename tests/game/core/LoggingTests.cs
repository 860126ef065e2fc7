/*
 * Checks the log owners, the log module, the emitter for worker threads and the pool of string
 * builders by the lines they leave in the log of a TestRun. Each test runs inside Sandbox.Run and
 * makes its own run first, since the assertions read the entries that this run collects.
 */
using Korvel.Core;
using Korvel.Core.Logging;

namespace Plumfall.Tests.Game.Core;

public class LoggingTests
{
    [Fact]
    public void LinesCarryLetterAndTagAndNeverFail() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        ILogOwner log = LogOwner.Get("Cat");

        log.Debug(() => throw new InvalidOperationException());
        // The expected line shows 1.25 unrounded although the format asks for F1, while the width
        // in {2,3} pads 7 to three places. The object array below does round, 1.26 to 1.3.
        log.Info("{0:F1} {1} {2,3}", 1.25f, (string?)null, 7);
        log.Warning("{0:F1}", new object[] { 1.26f });
        // One argument cannot fill {1}, so the line keeps the raw format after the error mark
        // instead of throwing into the caller.
        log.Error("{1}", 1);
        log.Error(() => throw new InvalidOperationException());
        LogOwner.Get("").Info("{braces}");
        log.Exception("lost");

        Assert.Equal("(!!!)[Cat] lost", Assert.Single(run.TakeExceptions()).Exception!.Message);
        string[] expected =
        [
            "(I)[Cat] 1.25 <NULL>   7",
            "(W)[Cat] 1.3",
            "(!)[Cat] <LOG CONSTRUCTION ERROR>{1}",
            "(!)[Cat] <LOG CONSTRUCTION ERROR>",
            "(I)[Default] {braces}",
        ];
        Assert.Equal(expected, run.Log.Select(entry => entry.Message));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogModuleHidesAllButErrorsUnlessTheRunIsVerbose(bool isVerbose) => Sandbox.Run(() =>
    {
        using var run = new TestRun(configure: options => options with { IsVerbose = isVerbose });

        Assets.Find<LogModule>("Module_Log")!.Activate().Forget();
        Log.Default.Debug("tagged detail");
        DebugLog.Warning("plain warning");
        Log.Default.Error("broken");

        Assert.Equal(!isVerbose, run.HasLogged("(I)[Default] LogModule applying RELEASE config. Minimum log level: Error"));
        Assert.All(["Drink water!", "tagged detail", "plain warning"], text => Assert.Equal(isVerbose, run.HasLogged(text)));
        Assert.True(run.HasLogged("broken"));
    });

    [Fact]
    public void AWorkersLinesWaitForTheEmitterWhichCanCreateItself() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        Assert.Equal("[LogEmitter]", LogEmitter.Instance.Name);
        var worker = new Thread(() => Log.Default.Info("from afar"));
        worker.Start();
        // Once the worker has ended, a missing line means that it is waiting for a frame, not that
        // the thread was slow.
        worker.Join();
        Assert.False(run.HasLogged("from afar"));

        run.Frames(2);

        Assert.Single(run.Log, entry => entry.Message.Contains("from afar"));
    });

    [Fact]
    public void LeakedBuildersAreReportedAtRisingCounts() => Sandbox.Run(() =>
    {
        using var run = new TestRun();

        // The collection expression runs the lazy query at once, so 100 builders are out together.
        // The second round passes 20 again, yet the expected list holds 20 only once.
        List<IDisposable> loans = [.. Enumerable.Range(0, 100).Select(number => StringBuilderPool.Get(out _))];
        loans.ForEach(loan => loan.Dispose());
        loans = [.. Enumerable.Range(0, 20).Select(number => StringBuilderPool.Get(out _))];

        Assert.Equal(["20", "40", "60", "80", "99"], run.Log.Select(entry => string.Concat(entry.Message.Where(char.IsDigit))));
        Assert.Equal(LogKind.Error, run.Log[^1].Kind);
    });
}
