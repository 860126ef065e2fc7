using System.Collections;

namespace Yorr.Tasks;

/// <summary>Keeps one routine, and drops a new run while that one is going.</summary>
internal sealed class IgnoringTaskManager(Component host, Action? onFinished) : RestartingTaskManager(host, onFinished)
{
    public override void Start(IEnumerator enumerator)
    {
        if (!IsRunning)
        {
            base.Start(enumerator);
        }
    }
}
