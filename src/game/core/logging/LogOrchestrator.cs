/*
 * Takes each log line from its owner, checks its level, builds the text and queues it in
 * LogEmitter. The deferred and formatted overloads go through Build, which ends in the plain-text
 * Exude; SafeThrow skips both the check and the decoration. The shared Config governs all of this
 * and can be replaced while the game runs.
 */
using System.Globalization;
using System.Text;

namespace Korvel.Core.Logging;

/// <summary>Drops the lines below the minimum level and builds the others, without ever failing on a message.</summary>
public static class LogOrchestrator
{
    public const string LogConstructErrorMessage = "<LOG CONSTRUCTION ERROR>";

    public static event Action? OnConfigChanged;

    /// <summary>Unlike <see cref="SetConfig"/>, replacing this leaves the engine's filter alone and tells nobody.</summary>
    public static LogConfig Config { get; set; } = LogConfig.Development;

    public static ELogLevel Threshold => Config.MinimumLogLevel;

    /// <summary>
    /// Config is set before the event, so listeners already read the new values. The engine's
    /// filter is coarser than Threshold: Debug and Info both become LogKind.Info.
    /// </summary>
    public static void SetConfig(LogConfig config)
    {
        Config = config;
        DebugLog.Filter = config.MinimumLogLevel.ToEngine();
        OnConfigChanged?.Invoke();
    }

    public static void Exude(EngineObject? context, ELogLevel level, string tag, string? message)
    {
        if (level >= Threshold)
        {
            LogEmitter.Queue(new LogEntry(level, message, InterpolateMessage(level, tag, message), context));
        }
    }

    /// <summary>
    /// There is no format here, so a throwing function leaves only the error marker as the message.
    /// </summary>
    public static void Exude(EngineObject? context, ELogLevel level, string tag, Func<string> messageCreator) =>
        Build(context, level, tag, null, messageCreator, static (_, create) => create());

    public static void Exude<T1>(EngineObject? context, ELogLevel level, string tag, string format, T1 arg1) =>
        Build(context, level, tag, format, arg1, static (text, arg) => Format(text, [Prepare(arg)]));

    public static void Exude<T1, T2>(EngineObject? context, ELogLevel level, string tag, string format, T1 arg1, T2 arg2) =>
        Build(context, level, tag, format, (arg1, arg2), static (text, args) => Format(text, [Prepare(args.arg1), Prepare(args.arg2)]));

    public static void Exude<T1, T2, T3>(EngineObject? context, ELogLevel level, string tag, string format, T1 arg1, T2 arg2, T3 arg3) =>
        Build(context, level, tag, format, (arg1, arg2, arg3), static (text, args) =>
            Format(text, [Prepare(args.arg1), Prepare(args.arg2), Prepare(args.arg3)]));

    /// <summary>
    /// These arguments skip Prepare, so a null prints as nothing instead of &lt;NULL&gt;.
    /// </summary>
    public static void Exude(EngineObject? context, ELogLevel level, string tag, string format, object?[] args) =>
        Build(context, level, tag, format, args, Format);

    /// <summary>
    /// Queues the exception for writing; nothing is thrown to the caller.
    /// </summary>
    public static void SafeThrow(EngineObject? context, Exception exception) => LogEmitter.Queue(new LogEntry(exception, context));

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 1.5 is never written as 1,5.
    /// </summary>
    public static string FormatArg<T>(T argument) => argument switch
    {
        null => "<NULL>",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => argument.ToString() ?? "<DISPOSED>",
    };

    public static string InterpolateMessage(ELogLevel level, string tag, string? message)
    {
        // One copy serves the whole line, so a change of Config midway cannot mix two styles.
        LogConfig config = Config;
        using IDisposable loan = StringBuilderPool.Get(out StringBuilder line);
        line.Append(config.InjectLogColour ? level.BeginColor() : "");
        line.Append(config.InjectLogLevel ? level.Letter() : "");
        line.Append(config.InjectLogTag ? tag : "");
        // A space is needed only after a prefix: an Error with tag [Net] and message "lost"
        // becomes "(!)[Net] lost" under Release.
        line.Append(config.InjectLogColour || config.InjectLogLevel || config.InjectLogTag ? " " : "");
        line.Append(message);
        line.Append(config.InjectLogColour ? level.EndColor() : "");
        return line.ToString();
    }

    // The parts travel beside a static function, so that a dropped line allocates nothing.
    private static void Build<TParts>(
        EngineObject? context, ELogLevel level, string tag, string? format, TParts parts, Func<string?, TParts, string> build)
    {
        if (level < Threshold)
        {
            return;
        }

        string message;
        try
        {
            message = build(format, parts);
        }
        catch (Exception)
        {
            // A format with {1} but a single argument ends here; keeping the format in the text
            // helps to find the faulty call.
            message = LogConstructErrorMessage + format;
        }

        Exude(context, level, tag, message);
    }

    private static object? Prepare<T>(T argument) => Config.InjectInvalidArgStates ? FormatArg(argument) : argument;

    private static string Format(string? format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format!, args);
}
