namespace Korvel.Core.Logging;

/// <summary>One line on its way from the orchestrator to the engine's log.</summary>
public readonly record struct LogEntry(ELogLevel Level, string? Message, string InterpolatedMessage, EngineObject? Context = null)
{
    public LogEntry(Exception exception, EngineObject? context = null)
        : this(ELogLevel.Exception, exception.Message, exception.Message, context) => Exception = exception;

    public Exception? Exception { get; }
}
