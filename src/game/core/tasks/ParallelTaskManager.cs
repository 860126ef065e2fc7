using System.Collections;

namespace Yorr.Tasks;

/// <summary>Lets every run go on beside the earlier ones.</summary>
internal sealed class ParallelTaskManager(Component host, Action? onFinished) : TaskManager(host, onFinished)
{
    private readonly List<Routine> routines = [];

    public override bool IsRunning => routines.Exists(routine => routine.IsRunning);

    public override void Start(IEnumerator enumerator)
    {
        routines.Add(new Routine(target, enumerator, OnRoutineFinished));
        Resume();
    }

    public override void Stop() => routines.ForEach(routine => routine.Stop());

    public override void Resume()
    {
        // What the engine cut off stays over: a later run must not pick it up in the middle.
        routines.RemoveAll(routine => routine.WasCutOff);
        routines.ToList().ForEach(routine => routine.Start());
    }

    private void OnRoutineFinished(Routine routine)
    {
        routines.Remove(routine);
        FinishRoutine(routine);
    }
}
