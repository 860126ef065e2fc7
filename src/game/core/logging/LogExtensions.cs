using Korvel.Core.Logging;

namespace Korvel.Core;

/// <summary>What a log level looks like in a line and what it means to the engine.</summary>
public static class LogExtensions
{
    public static LoggerWithContext WithContext(this ILogOwner logger, EngineObject? context) => new(logger, context);

    /// <summary>Ask this before building a long text.</summary>
    public static bool IsThresholdReached(this ELogLevel level) => level >= LogOrchestrator.Threshold;

    public static string Letter(this ELogLevel level) => level switch
    {
        ELogLevel.Debug => "(D)",
        ELogLevel.Info => "(I)",
        ELogLevel.Warning => "(W)",
        ELogLevel.Error => "(!)",
        ELogLevel.Exception => "(!!!)",
        _ => "(?)",
    };

    /// <summary>Empty for every level, since the log is a plain text file.</summary>
    public static string BeginColor(this ELogLevel level) => "";

    public static string EndColor(this ELogLevel level) => "";

    public static LogKind ToEngine(this ELogLevel level) => level switch
    {
        ELogLevel.Warning => LogKind.Warning,
        ELogLevel.Error => LogKind.Error,
        ELogLevel.Exception => LogKind.Exception,
        _ => LogKind.Info,
    };

    public static ELogLevel ToCore(this LogKind kind) => kind switch
    {
        LogKind.Warning => ELogLevel.Warning,
        LogKind.Error => ELogLevel.Error,
        LogKind.Exception => ELogLevel.Exception,
        _ => ELogLevel.Info,
    };
}
