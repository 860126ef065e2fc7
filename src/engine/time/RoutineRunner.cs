/*
 * Starting a routine runs it at once up to its first wait; each later frame's update resumes it.
 * Stopping only marks a handle, which stays listed until the update ends and removes it.
 */
using System.Collections;

namespace Plumfall.Engine;

/// <summary>Steps the running routines once a frame, after the frame hooks.</summary>
internal sealed class RoutineRunner() : EngineSystem(FramePhase.Routines)
{
    private readonly List<RoutineHandle> _routines = [];

    public RoutineHandle Start(Component host, IEnumerator routine)
    {
        var handle = new RoutineHandle(host, routine);
        if (!host.Owner.IsActiveInHierarchy)
        {
            handle.Stop();
            DebugLog.Warning("A routine was not started because its object is inactive.", host);
            return handle;
        }

        _routines.Add(handle);
        handle.Resume();
        return handle;
    }

    public void StopInactive()
    {
        foreach (RoutineHandle routine in _routines)
        {
            if (!routine.Host.Owner.IsActiveInHierarchy)
            {
                routine.Stop();
            }
        }
    }

    protected internal override void Update()
    {
        // By index, with the count read anew, since a resumed routine may start another and so
        // lengthen the list, which would break a foreach.
        for (int i = 0; i < _routines.Count; i++)
        {
            _routines[i].ResumeIfDue();
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
