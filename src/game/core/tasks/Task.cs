using System.Collections;

namespace Yorr.Tasks;

/// <summary>A task without arguments. It shares its name with .NET's, so a user writes <c>using Task = Yorr.Tasks.Task;</c>.</summary>
public sealed class Task(
    Component target, Func<IEnumerator> enumeratorSource, RetriggerBehaviour retriggerBehaviour, Action? onFinished = null)
    : BaseTask(target, retriggerBehaviour, onFinished)
{
    public const RetriggerBehaviour Restart = RetriggerBehaviour.Restart;
    public const RetriggerBehaviour RunParallel = RetriggerBehaviour.RunParallel;
    public const RetriggerBehaviour Ignore = RetriggerBehaviour.Ignore;

    public Task Run()
    {
        Start(enumeratorSource());
        return this;
    }
}

/// <summary>A task whose routine takes three arguments.</summary>
public sealed class Task<T1, T2, T3>(
    Component target, Func<T1, T2, T3, IEnumerator> enumeratorSource, RetriggerBehaviour retriggerBehaviour)
    : BaseTask(target, retriggerBehaviour, onFinished: null)
{
    public Task<T1, T2, T3> Run(T1 first, T2 second, T3 third)
    {
        Start(enumeratorSource(first, second, third));
        return this;
    }
}
