namespace Plumfall.Tests.Support;

/// <summary>Counts the bytes that the calling thread allocates, for a test that expects it to allocate none.</summary>
public static class ThreadAllocations
{
    /// <summary>
    /// The thread's count so far, as a starting point. A collection that runs beside the program (a background GC) counts the
    /// rest of the space that the thread was last handed to allocate in (its allocation context, up to some 8 KB) as
    /// allocated, in whatever frame it reaches that step: on a busy computer, one begun by a level change or by another thread
    /// came inside the frames measured. A blocking collection (a full blocking GC) first waits for one that is under way and
    /// takes that space back, so that none is left to count.
    /// </summary>
    public static long Start()
    {
        GC.Collect();
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>What the action allocates on the calling thread.</summary>
    public static long Of(Action action)
    {
        long start = Start();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }
}
