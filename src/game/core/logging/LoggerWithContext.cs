/*
 * Pairs a logger with an engine object, so that a caller can write several lines about it without
 * passing it each time. LogExtensions.WithContext creates the pair. Each method calls the logger's
 * internal Log with the stored object, which travels through LogOrchestrator into the LogEntry and
 * on to DebugLog. As a struct it needs no heap allocation of its own.
 */
namespace Korvel.Core;

/// <summary>A logger whose lines all name the object that they are about.</summary>
public readonly struct LoggerWithContext(ILogOwner logger, EngineObject? context)
{
    /// <summary>
    /// Null in a default(LoggerWithContext), whose methods would then throw; obtain one through
    /// WithContext.
    /// </summary>
    private readonly ILogOwner _logger = logger;
    /// <summary>
    /// May be null, in which case lines come out as they do from the plain logger.
    /// </summary>
    private readonly EngineObject? _context = context;

    /// <summary>
    /// Goes to Log and not to the logger's own Debug, because that one passes a null context.
    /// </summary>
    public void Debug(string? message) => _logger.Log(_context, ELogLevel.Debug, message);

    public void Debug(Func<string> message) => _logger.Log(_context, ELogLevel.Debug, message);

    /// <summary>
    /// With no array overload here, an object[] counts as one argument and {0} prints its type
    /// name.
    /// </summary>
    public void Debug<T1>(string format, T1 arg1) => _logger.Log(_context, ELogLevel.Debug, format, arg1);

    public void Debug<T1, T2>(string format, T1 arg1, T2 arg2) => _logger.Log(_context, ELogLevel.Debug, format, arg1, arg2);

    /// <summary>
    /// Three arguments are the limit; for more, build the text in a function and use the deferred
    /// overload.
    /// </summary>
    public void Debug<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        _logger.Log(_context, ELogLevel.Debug, format, arg1, arg2, arg3);

    public void Info(string? message) => _logger.Log(_context, ELogLevel.Info, message);

    public void Info(Func<string> message) => _logger.Log(_context, ELogLevel.Info, message);

    public void Info<T1>(string format, T1 arg1) => _logger.Log(_context, ELogLevel.Info, format, arg1);

    public void Info<T1, T2>(string format, T1 arg1, T2 arg2) => _logger.Log(_context, ELogLevel.Info, format, arg1, arg2);

    public void Info<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        _logger.Log(_context, ELogLevel.Info, format, arg1, arg2, arg3);

    public void Warning(string? message) => _logger.Log(_context, ELogLevel.Warning, message);

    public void Warning(Func<string> message) => _logger.Log(_context, ELogLevel.Warning, message);

    public void Warning<T1>(string format, T1 arg1) => _logger.Log(_context, ELogLevel.Warning, format, arg1);

    public void Warning<T1, T2>(string format, T1 arg1, T2 arg2) => _logger.Log(_context, ELogLevel.Warning, format, arg1, arg2);

    public void Warning<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        _logger.Log(_context, ELogLevel.Warning, format, arg1, arg2, arg3);

    public void Error(string? message) => _logger.Log(_context, ELogLevel.Error, message);

    public void Error(Func<string> message) => _logger.Log(_context, ELogLevel.Error, message);

    public void Error<T1>(string format, T1 arg1) => _logger.Log(_context, ELogLevel.Error, format, arg1);

    public void Error<T1, T2>(string format, T1 arg1, T2 arg2) => _logger.Log(_context, ELogLevel.Error, format, arg1, arg2);

    public void Error<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        _logger.Log(_context, ELogLevel.Error, format, arg1, arg2, arg3);

    public void Exception(string? message) => _logger.Log(_context, ELogLevel.Exception, message);

    public void Exception(Func<string> message) => _logger.Log(_context, ELogLevel.Exception, message);

    public void Exception<T1>(string format, T1 arg1) => _logger.Log(_context, ELogLevel.Exception, format, arg1);

    public void Exception<T1, T2>(string format, T1 arg1, T2 arg2) => _logger.Log(_context, ELogLevel.Exception, format, arg1, arg2);

    public void Exception<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        _logger.Log(_context, ELogLevel.Exception, format, arg1, arg2, arg3);

    /// <summary>
    /// Reaches the log without a level check and keeps the exception object itself, where the text
    /// overloads pass only a message.
    /// </summary>
    public void Exception(Exception exception) => _logger.Exception(exception, _context);
}
