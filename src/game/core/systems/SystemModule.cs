/*
 * Activation goes through fixed stages: open the registry, let the creators bind, check for empty
 * slots, then set the services up, with an event after binding and another after setup.
 */
namespace Korvel.Core;

/// <summary>Opens the registry for look-ups, runs its creators and then sets up every service bound so far.</summary>
[ModuleDependency(lateInitialization: true)]
public sealed class SystemModule : AModule
{
    [Authored] private List<ASystemCreator?> systems = [];

    public override bool IsSetupValid => systems.Count > 0;

    protected override Task<bool> ActivateModule()
    {
        SystemProvider.Instance ??= new SystemProvider();
        // Every creator runs before the first Setup, so a service can look up any other there,
        // whatever their order in the list.
        systems.ForEach(creator => creator?.Activate());
        if (EmptySlots.Describe(systems) is { } indices)
        {
            DebugLog.Warning($"System Modules null at indices: {indices}", this);
            // By now the creators present have bound their services, but none has been set up and
            // neither event is raised.
            throw new InvalidOperationException("System Modules missing! Check log for warnings.");
        }

        SystemEvents.RaiseSystemsBound();
        SystemProvider.ForEach<ISystem>(system => system.Setup());
        SystemEvents.RaiseSystemsSetup();
        return Task.FromResult(true);
    }
}
