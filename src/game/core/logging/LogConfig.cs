/*
 * Bundles the minimum level, the line decorations and the trace settings into one value, with
 * three presets. Each preset is built anew on access, so changing a returned copy leaves the
 * others alone.
 */
namespace Korvel.Core.Logging;

/// <summary>How much stack trace is wanted with the lines of a level.</summary>
public enum ELogTrace { None, ScriptOnly, Full }

/// <summary>Which lines are written, and what goes around their message.</summary>
public struct LogConfig(ELogLevel minLogLevel, ELogTrace defaultTrace = ELogTrace.None)
{
    /// <summary>
    /// These initialisers run only through the constructor; default(LogConfig) has Debug as its
    /// minimum and every Inject flag off.
    /// </summary>
    public ELogLevel MinimumLogLevel = minLogLevel;
    public bool InjectLogColour = true;
    public bool InjectLogLevel = true;
    public bool InjectLogTag = true;
    public bool InjectInvalidArgStates = true;
    public ELogTrace Trace_Debug = defaultTrace;
    public ELogTrace Trace_Info = defaultTrace;
    public ELogTrace Trace_Warning = defaultTrace;
    public ELogTrace Trace_Error = defaultTrace;
    public ELogTrace Trace_Exception = defaultTrace;

    public static LogConfig Verbose => new(ELogLevel.Debug, ELogTrace.Full);

    public static LogConfig Development => new(ELogLevel.Info, ELogTrace.Full)
    {
        Trace_Debug = ELogTrace.None,
        Trace_Info = ELogTrace.ScriptOnly,
        Trace_Warning = ELogTrace.ScriptOnly,
    };

    /// <summary>
    /// Only Error and Exception lines pass this minimum.
    /// </summary>
    public static LogConfig Release => new(ELogLevel.Error)
    {
        InjectLogColour = false,
        Trace_Error = ELogTrace.ScriptOnly,
        Trace_Exception = ELogTrace.Full,
    };
}
