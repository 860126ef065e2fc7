using System.Diagnostics;
using System.Runtime;

namespace Plumfall.Tests;

public sealed class ThreadAllocationsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Each time, the thread has just been handed new space to allocate in (a fresh allocation context), and a collection beside
    /// the program (a background GC) runs while it allocates nothing, as when a level change's collection runs on into the
    /// steered frames. Counted from a plain start, some of them counted 7 to 8 KB each.
    /// </summary>
    [BackgroundCollectionFact]
    public void ACollectionBesideTheProgramCountsNothingForAThreadThatAllocatesNothing()
    {
        const int Collections = 100;
        long counted = 0;
        long awaited = long.MaxValue;
        bool isOver = false;
        bool isDone = false;

        // It allocates, as the game's other threads do, and says when the collection has ended, which would allocate here.
        var watcher = new Thread(() =>
        {
            while (!Volatile.Read(ref isDone))
            {
                GC.KeepAlive(new byte[1000]);
                if (GC.GetGCMemoryInfo(GCKind.Background).Index >= Volatile.Read(ref awaited))
                {
                    Volatile.Write(ref isOver, true);
                }
            }
        });
        watcher.Start();
        try
        {
            for (int collection = 0; collection < Collections; collection++)
            {
                Volatile.Write(ref isOver, false);
                Volatile.Write(ref awaited, GC.GetGCMemoryInfo(GCKind.Background).Index + 1);
                GC.KeepAlive(new byte[200]);
                long start = ThreadAllocations.Start();
                long began = Stopwatch.GetTimestamp();
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                while (!Volatile.Read(ref isOver))
                {
                    Assert.True(Stopwatch.GetElapsedTime(began) < Patience, "The collection beside the program never ended.");
                }

                counted += GC.GetAllocatedBytesForCurrentThread() - start;
            }
        }
        finally
        {
            Volatile.Write(ref isDone, true);
            watcher.Join();
        }

        Assert.Equal(0, counted);
    }

    /// <summary>
    /// Where background GC is off (concurrent collection disabled, as with DOTNET_gcConcurrent=0, which leaves the latency mode
    /// at Batch), every collection blocks the program, so none runs beside it to be counted, and the wait for one would only
    /// fail after a minute.
    /// </summary>
    private sealed class BackgroundCollectionFactAttribute : FactAttribute
    {
        public BackgroundCollectionFactAttribute() => Skip = GCSettings.LatencyMode == GCLatencyMode.Batch
            ? "Background GC is off (GC latency mode Batch), so no collection runs beside the program to count anything."
            : null;
    }
}
