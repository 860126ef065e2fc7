using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Plumfall.Playtest;

/// <summary>Hears the runtime name each method that it compiles on the main thread, so that a slow frame can say which.</summary>
internal sealed class CompileWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilingKeyword = (EventKeywords)0x10;
    private const int CompilingStarted = 145;
    private const int MostNamed = 8;

    private readonly ConcurrentQueue<(DateTime Time, string Method)> _heard = new();
    private readonly long _mainThread = GetThreadId();

    /// <summary>The methods that the main thread began to compile between the two times, as far as they have been heard yet.</summary>
    public List<string> Between(DateTime start, DateTime end) =>
        [.. _heard.Where(entry => entry.Time >= start && entry.Time <= end).Select(entry => entry.Method).Take(MostNamed)];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, CompilingKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != CompilingStarted || written.OSThreadId != _mainThread || written.Payload is not { Count: > 5 } payload)
        {
            return;
        }

        _heard.Enqueue((written.TimeStamp, $"{payload[written.PayloadNames!.IndexOf("MethodNamespace")]}.{payload[written.PayloadNames.IndexOf("MethodName")]}"));
    }

    /// <summary>The calling thread's number with the system, which is what the runtime's events carry.</summary>
    private static long GetThreadId() =>
        new FileInfo("/proc/thread-self").LinkTarget is { } target && long.TryParse(Path.GetFileName(target), out long id) ? id : -1;
}
