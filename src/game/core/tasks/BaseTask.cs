/*
 * Gives derived tasks a protected Start and leaves to a TaskManager, chosen once at construction,
 * what happens when runs overlap. That manager lives as long as the task, which is how it knows of
 * earlier runs.
 */
using System.Collections;

namespace Yorr.Tasks;

/// <summary>A routine that can be run again and again on one component, under a retrigger rule.</summary>
public abstract class BaseTask
{
    private readonly TaskManager taskManager;

    protected BaseTask(Component target, RetriggerBehaviour retriggerBehaviour, Action? onFinished) =>
        taskManager = CreateTaskManager(target, retriggerBehaviour, onFinished);

    protected void Start(IEnumerator enumerator) => taskManager.Start(enumerator);

    /// <summary>
    /// If B is started while A runs, Restart stops A, RunParallel keeps both and Ignore drops B.
    /// </summary>
    private static TaskManager CreateTaskManager(Component target, RetriggerBehaviour retriggerBehaviour, Action? onFinished) =>
        retriggerBehaviour switch
        {
            RetriggerBehaviour.Restart => new RestartingTaskManager(target, onFinished),
            RetriggerBehaviour.RunParallel => new ParallelTaskManager(target, onFinished),
            RetriggerBehaviour.Ignore => new IgnoringTaskManager(target, onFinished),
            _ => throw new ArgumentOutOfRangeException(nameof(retriggerBehaviour), retriggerBehaviour, null),
        };
}
