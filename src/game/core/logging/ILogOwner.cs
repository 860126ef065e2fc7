/*
 * Gives callers one set of methods for each log level, all of which funnel into the internal Log
 * overloads that an implementation supplies. The level methods are default bodies that pass a null
 * context; LoggerWithContext calls Log directly when a line concerns an object. In
 * LogOwnerInstance, Log passes the line to LogOrchestrator, which compares the level with the
 * minimum before it formats anything. Exceptions passed as objects take a separate route without
 * that comparison.
 */
namespace Korvel.Core;

/// <summary>A tagged logger; <see cref="LogOwner"/> hands them out. A line below the minimum level is never built.</summary>
public interface ILogOwner
{
    internal void Log(EngineObject? context, ELogLevel level, string? message);

    /// <summary>
    /// The function runs only once the level has passed the minimum, so it must not do work that
    /// the program relies on.
    /// </summary>
    internal void Log(EngineObject? context, ELogLevel level, Func<string> message);

    /// <summary>
    /// The typed overloads carry up to three arguments without boxing them or building an array
    /// before the level is checked.
    /// </summary>
    internal void Log<T1>(EngineObject? context, ELogLevel level, string format, T1 arg1);

    internal void Log<T1, T2>(EngineObject? context, ELogLevel level, string format, T1 arg1, T2 arg2);

    internal void Log<T1, T2, T3>(EngineObject? context, ELogLevel level, string format, T1 arg1, T2 arg2, T3 arg3);

    /// <summary>
    /// Takes four or more arguments; their array is built at the call, even for a line that is then
    /// dropped.
    /// </summary>
    internal void Log(EngineObject? context, ELogLevel level, string format, params object?[] args);

    /// <summary>
    /// The text is not treated as a format, so braces in it are printed as they stand.
    /// </summary>
    void Debug(string? message) => Log(null, ELogLevel.Debug, message);

    void Debug(Func<string> message) => Log(null, ELogLevel.Debug, message);

    void Debug<T1>(string format, T1 arg1) => Log(null, ELogLevel.Debug, format, arg1);

    void Debug<T1, T2>(string format, T1 arg1, T2 arg2) => Log(null, ELogLevel.Debug, format, arg1, arg2);

    void Debug<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) => Log(null, ELogLevel.Debug, format, arg1, arg2, arg3);

    /// <summary>
    /// An object[] given as the sole argument also lands here and is spread: one holding "a" and 2
    /// fills {0} and {1}.
    /// </summary>
    void Debug(string format, params object?[] args) => Log(null, ELogLevel.Debug, format, args);

    void Info(string? message) => Log(null, ELogLevel.Info, message);

    void Info(Func<string> message) => Log(null, ELogLevel.Info, message);

    void Info<T1>(string format, T1 arg1) => Log(null, ELogLevel.Info, format, arg1);

    void Info<T1, T2>(string format, T1 arg1, T2 arg2) => Log(null, ELogLevel.Info, format, arg1, arg2);

    void Info<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) => Log(null, ELogLevel.Info, format, arg1, arg2, arg3);

    void Info(string format, params object?[] args) => Log(null, ELogLevel.Info, format, args);

    void Warning(string? message) => Log(null, ELogLevel.Warning, message);

    void Warning(Func<string> message) => Log(null, ELogLevel.Warning, message);

    void Warning<T1>(string format, T1 arg1) => Log(null, ELogLevel.Warning, format, arg1);

    void Warning<T1, T2>(string format, T1 arg1, T2 arg2) => Log(null, ELogLevel.Warning, format, arg1, arg2);

    void Warning<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) => Log(null, ELogLevel.Warning, format, arg1, arg2, arg3);

    void Warning(string format, params object?[] args) => Log(null, ELogLevel.Warning, format, args);

    void Error(string? message) => Log(null, ELogLevel.Error, message);

    void Error(Func<string> message) => Log(null, ELogLevel.Error, message);

    void Error<T1>(string format, T1 arg1) => Log(null, ELogLevel.Error, format, arg1);

    void Error<T1, T2>(string format, T1 arg1, T2 arg2) => Log(null, ELogLevel.Error, format, arg1, arg2);

    void Error<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) => Log(null, ELogLevel.Error, format, arg1, arg2, arg3);

    void Error(string format, params object?[] args) => Log(null, ELogLevel.Error, format, args);

    /// <summary>
    /// No level is higher, so no minimum drops these lines. They carry no exception object, and
    /// LogEmitter wraps the finished text in a new one.
    /// </summary>
    void Exception(string? message) => Log(null, ELogLevel.Exception, message);

    void Exception(Func<string> message) => Log(null, ELogLevel.Exception, message);

    void Exception<T1>(string format, T1 arg1) => Log(null, ELogLevel.Exception, format, arg1);

    void Exception<T1, T2>(string format, T1 arg1, T2 arg2) => Log(null, ELogLevel.Exception, format, arg1, arg2);

    void Exception<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) => Log(null, ELogLevel.Exception, format, arg1, arg2, arg3);

    void Exception(string format, params object?[] args) => Log(null, ELogLevel.Exception, format, args);

    /// <summary>Writes the exception itself, whatever the minimum level.</summary>
    void Exception(Exception exception, EngineObject? context = null);
}
