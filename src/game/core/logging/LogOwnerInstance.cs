/*
 * Joins a name to the ILogOwner contract by adding its tag to each call and passing the rest to
 * LogOrchestrator unchanged. Level checks and formatting happen there, so an instance holds
 * nothing but the tag and can be shared between threads.
 */
using Korvel.Core.Logging;

namespace Korvel.Core;

/// <summary>Hands every line to the orchestrator under one tag.</summary>
internal sealed class LogOwnerInstance(string name) : ILogOwner
{
    /// <summary>
    /// Built once for all lines; the name "Default" gives "[Default]".
    /// </summary>
    private readonly string _tag = $"[{name}]";

    void ILogOwner.Log(EngineObject? context, ELogLevel level, string? message) =>
        LogOrchestrator.Exude(context, level, _tag, message);

    void ILogOwner.Log(EngineObject? context, ELogLevel level, Func<string> message) =>
        LogOrchestrator.Exude(context, level, _tag, message);

    void ILogOwner.Log<T1>(EngineObject? context, ELogLevel level, string format, T1 arg1) =>
        LogOrchestrator.Exude(context, level, _tag, format, arg1);

    void ILogOwner.Log<T1, T2>(EngineObject? context, ELogLevel level, string format, T1 arg1, T2 arg2) =>
        LogOrchestrator.Exude(context, level, _tag, format, arg1, arg2);

    void ILogOwner.Log<T1, T2, T3>(EngineObject? context, ELogLevel level, string format, T1 arg1, T2 arg2, T3 arg3) =>
        LogOrchestrator.Exude(context, level, _tag, format, arg1, arg2, arg3);

    /// <summary>
    /// The array binds to the orchestrator's array overload, so its elements fill the placeholders
    /// one by one.
    /// </summary>
    void ILogOwner.Log(EngineObject? context, ELogLevel level, string format, params object?[] args) =>
        LogOrchestrator.Exude(context, level, _tag, format, args);

    void ILogOwner.Exception(Exception exception, EngineObject? context) => LogOrchestrator.SafeThrow(context, exception);
}
