using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>
/// Notes, from the runtime's own events, each method that the thread that made it compiles at its first call, for the
/// <see cref="CodeProfile"/>. While it records, <see cref="Warmup"/> compiles nothing from the list, so that the run shows all
/// that the game's thread would compile without it.
/// </summary>
internal sealed class CodeRecorder : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compilation = (EventKeywords)0x10;
    private const EventKeywords MethodDetails = (EventKeywords)0x4000000000;
    private const int DynamicMethodFlag = 0x1;

    // Set before the base constructor, which may already hand over the runtime's events.
    private readonly long _thread = CurrentOsThread();
    private readonly ConcurrentDictionary<long, long> _classOfMethod = new();
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly HashSet<string> _seen = [];

    private string[] _leftOut = [];

    /// <param name="leftOut">Assemblies that only the recording run has, such as the tool that plays the game.</param>
    public CodeRecorder(params Assembly[] leftOut)
    {
        _leftOut = [.. leftOut.Select(assembly => $", {assembly.GetName().Name}")];
        Warmup.IsRecordingCode = true;
    }

    /// <summary>The lines recorded so far, in the order of the methods' first calls.</summary>
    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>Adds what was recorded to the list in the file, after what it already holds.</summary>
    public void AddTo(string path) => Warmup.AddToList(path, _lines);

    public override void Dispose()
    {
        base.Dispose();
        Warmup.IsRecordingCode = false;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
        {
            EnableEvents(source, EventLevel.Verbose, Compilation | MethodDetails);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.OSThreadId != _thread || written.Payload is not { } payload || written.PayloadNames is not { } names)
        {
            return;
        }

        object? Field(string name) => names.IndexOf(name) is >= 0 and int index ? payload[index] : null;
        if (written.EventName == "MethodDetails" && Field("MethodID") is ulong detailed && Field("TypeID") is ulong owner)
        {
            _classOfMethod[(long)detailed] = (long)owner;
        }
        else if (written.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true && Field("MethodID") is ulong method
                 && Field("MethodFlags") is uint flags && (flags & DynamicMethodFlag) == 0)
        {
            Note((long)method);
        }
    }

    private void Note(long method)
    {
        MethodBase? found;
        try
        {
            RuntimeMethodHandle handle = RuntimeMethodHandle.FromIntPtr((nint)method);
            found = _classOfMethod.TryGetValue(method, out long owner)
                ? MethodBase.GetMethodFromHandle(handle, RuntimeTypeHandle.FromIntPtr((nint)owner))
                : MethodBase.GetMethodFromHandle(handle);
        }
        catch (ArgumentException)
        {
            // A method of a generic class whose class the runtime did not name.
            return;
        }

        if (found != null && CodeProfile.LineOf(found) is { } line && !_leftOut.Any(line.Contains) && _seen.Add(line))
        {
            _lines.Enqueue(line);
        }
    }

    private static long CurrentOsThread()
    {
        if (OperatingSystem.IsWindows())
        {
            return WindowsThreadId();
        }

        if (OperatingSystem.IsMacOS())
        {
            _ = MacThreadId(0, out ulong id);
            return (long)id;
        }

        return LinuxThreadId();
    }

    [DllImport("kernel32.dll", EntryPoint = "GetCurrentThreadId")]
    private static extern uint WindowsThreadId();

    [DllImport("libc", EntryPoint = "pthread_threadid_np")]
    private static extern int MacThreadId(nint thread, out ulong id);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int LinuxThreadId();
}
