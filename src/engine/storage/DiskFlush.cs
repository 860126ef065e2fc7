namespace Plumfall.Engine;

/// <summary>
/// Moves written files from the system's cache onto the disk, one after another on a thread of their own. The game only waits for
/// the write itself, which a killed process cannot undo: waiting for a busy disk as well once stopped a frame for 400 ms.
/// </summary>
internal static class DiskFlush
{
    private static readonly Lock Gate = new();
    private static Task _flushing = Task.CompletedTask;

    public static void Queue(string path) => Then(() => Flush(path));

    /// <summary>Runs the work on that thread once every file queued before it is on the disk.</summary>
    public static void Then(Action work)
    {
        lock (Gate)
        {
            _flushing = _flushing.ContinueWith(_ => Guarded.Run(work), TaskScheduler.Default);
        }
    }

    /// <summary>Waits until everything queued so far is done, as the game does before it ends.</summary>
    public static void Drain()
    {
        Task flushing;
        lock (Gate)
        {
            flushing = _flushing;
        }

        flushing.Wait();
    }

    private static void Flush(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            // The file is whole in the cache, or has been replaced since; a later write brings it to the disk.
        }
    }
}
