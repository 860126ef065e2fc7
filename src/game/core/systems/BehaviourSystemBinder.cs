/*
 * When created, hands the listed components to SystemProvider in list order, which is also the
 * order in which look-ups search them. An empty or unsuitable entry is logged and the loop goes on
 * with the next.
 */
namespace Korvel.Core;

/// <summary>Binds components of a scene as services.</summary>
public sealed class BehaviourSystemBinder : Component
{
    [Authored] private List<Component?> systems = [];

    /// <summary>
    /// Lets empty entries pass; those are reported only in OnCreated.
    /// </summary>
    public override IEnumerable<string> FindProblems() =>
        systems.Where(entry => entry is not (null or ISystem)).Select(entry => $"{entry!.Name} is not a ISystem!");

    protected override void OnCreated()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            switch (systems[i])
            {
                case null:
                    DebugLog.Error($"System at index {i} is null!", this);
                    break;
                case ISystem system:
                    SystemProvider.Bind(system);
                    break;
                case { } other:
                    DebugLog.Error($"System '{other.GetType().Name}' at index {i} is not a {nameof(ISystem)}!", other);
                    break;
            }
        }
    }
}
