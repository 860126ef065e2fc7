using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>Sends the drawing library's warnings to the game's log, and ends the process when no window can be had.</summary>
internal static unsafe class NativeLog
{
    private const string NoDisplay = "Plumfall needs a display to open its window on, and found none.";
    private const string NoOpenGl = "Plumfall needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    // The window library's codes for "no such API" and "no such version".
    private static readonly string[] ContextErrors = ["GLFW: Error: 65542", "GLFW: Error: 65543"];

    private static List<string>? _captured;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Gives all that the library says during a call, instead of logging it.</summary>
    public static List<string> Capture(Action call)
    {
        List<string> lines = _captured = [];
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        call();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _captured = null;
        return lines;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (_captured != null)
        {
            _captured.Add(message);
            return;
        }

        DebugLog.Warning(message);

        // The library carries on after these failures and crashes, and an exception cannot pass through its frames.
        string? verdict = message switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => NoDisplay,
            "GLFW: Failed to initialize Window" or "PLATFORM: Failed to initialize graphics device" => NoOpenGl,
            _ when Array.Exists(ContextErrors, message.StartsWith) => NoOpenGl,
            _ => null,
        };
        if (verdict != null)
        {
            Console.Error.WriteLine(verdict);
            Environment.Exit(ExitCodes.Failure);
        }
    }
}
