using System.Collections;

namespace Yorr.Tasks;

/// <summary>Keeps one routine; a new run stops the one before it, which then does not count as finished.</summary>
internal class RestartingTaskManager(Component host, Action? onFinished) : TaskManager(host, onFinished)
{
    private Routine? routine;

    public override bool IsRunning => routine is { IsRunning: true };

    public override void Start(IEnumerator enumerator)
    {
        Stop();
        routine = new Routine(target, enumerator, FinishRoutine);
        routine.Start();
    }

    public override void Stop() => routine?.Stop();

    public override void Resume() => routine?.Start();
}
