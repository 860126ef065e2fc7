/*
 * Passes finished entries to DebugLog, directly on the main thread and through a locked list from
 * other threads. The list is emptied twice a frame, so a main-thread line can appear before an
 * older line from a worker.
 */
namespace Korvel.Core.Logging;

/// <summary>Writes entries to the engine's log on the main thread; those of other threads wait for this component's next flush.</summary>
public sealed class LogEmitter : SingletonBehaviour<LogEmitter>
{
    private const int InitialCapacity = 100;

    private static readonly List<LogEntry> LogEntries = new(InitialCapacity);
    /// <summary>
    /// Used outside the lock, so EmitQueue must run on the main thread only.
    /// </summary>
    private static readonly List<LogEntry> TempList = new(InitialCapacity);
    private static readonly Lock Lock = new();

    static LogEmitter() => AllowSelfCreation = true;

    public static bool IsMainThread => MainThread.IsCurrent;

    public static void Queue(LogEntry entry)
    {
        if (IsMainThread)
        {
            Emit(entry);
            return;
        }

        lock (Lock)
        {
            LogEntries.Add(entry);
        }
    }

    public static void EmitQueue()
    {
        // Entries are moved out under the lock and written after it, so slow writing does not hold
        // up threads that are queueing.
        lock (Lock)
        {
            TempList.AddRange(LogEntries);
            LogEntries.Clear();
        }

        foreach (LogEntry entry in TempList)
        {
            Emit(entry);
        }

        TempList.Clear();
    }

    public static void Emit(LogEntry entry)
    {
        // Exception-level text without an exception object gets one here.
        if (entry.Exception != null || entry.Level == ELogLevel.Exception)
        {
            DebugLog.Exception(entry.Exception ?? new Exception(entry.InterpolatedMessage), entry.Context);
        }
        else if (entry.Level is >= ELogLevel.Debug and <= ELogLevel.Error)
        {
            DebugLog.Write(entry.Level.ToEngine(), entry.InterpolatedMessage, entry.Context);
        }
    }

    protected override void OnFrame() => EmitQueue();

    protected override void OnLateFrame() => EmitQueue();
}
