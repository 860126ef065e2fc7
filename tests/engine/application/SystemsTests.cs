namespace Plumfall.Tests;

public class SystemsTests
{
    private const int Threads = 8;

    /// <summary>
    /// As a scene or a template built on another thread makes the string table's system while the main thread makes others:
    /// each is made once, whichever thread asks first, and a frame runs each once.
    /// </summary>
    [Fact]
    public void SystemsAskedForOnSeveralThreadsAtOnceAreEachMadeOnceAndRunOnceAFrame()
    {
        Func<EngineSystem>[] makers =
        [
            Runtime.System<Counted<byte>>, Runtime.System<Counted<short>>, Runtime.System<Counted<int>>, Runtime.System<Counted<long>>,
            Runtime.System<Counted<float>>, Runtime.System<Counted<double>>, Runtime.System<Counted<char>>, Runtime.System<Counted<bool>>,
        ];
        for (int round = 0; round < 40; round++)
        {
            using var run = new TestRun();
            var made = new EngineSystem[Threads][];
            var faults = new List<Exception>();
            using var together = new Barrier(Threads);
            Thread[] threads = [.. Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
            {
                together.SignalAndWait();
                try
                {
                    // Each thread in another order, so that every system is asked for on several threads at once.
                    made[thread] = new EngineSystem[makers.Length];
                    for (int i = 0; i < makers.Length; i++)
                    {
                        int which = (i + thread) % makers.Length;
                        made[thread][which] = makers[which]();
                    }
                }
                catch (Exception fault)
                {
                    lock (faults)
                    {
                        faults.Add(fault);
                    }
                }
            }))];
            Array.ForEach(threads, thread => thread.Start());
            Array.ForEach(threads, thread => thread.Join());

            Assert.Empty(faults);
            Assert.All(made, seen => Assert.Equal(made[0], seen));
            run.Frames();
            Assert.All(made[0], system => Assert.Equal(1, ((ICounted)system).Updates));
        }
    }

    private interface ICounted
    {
        int Updates { get; }
    }

    private sealed class Counted<T>() : EngineSystem(FramePhase.Routines), ICounted
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
