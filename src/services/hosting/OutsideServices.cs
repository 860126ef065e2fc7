namespace Plumfall.Services;

/// <summary>Where the game finds the outside services that the host chose for this run.</summary>
public static class OutsideServices
{
    private static List<object> Installed => Runtime.System<Registry>().Services;

    public static T Get<T>() where T : class
    {
        for (int i = Installed.Count - 1; i >= 0; i--)
        {
            if (Installed[i] is T service)
            {
                return service;
            }
        }

        throw new InvalidOperationException($"The host installed no {typeof(T).Name}.");
    }

    /// <summary>Adds a service; it takes the place of an earlier one with the same interface.</summary>
    public static void Install(object service) => Installed.Add(service);

    /// <summary>Installs every local stand-in.</summary>
    public static void InstallStandIns()
    {
        IEnumerable<Type> standIns = typeof(StandIn).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(StandIn)) && !type.IsAbstract);
        foreach (Type type in standIns.OrderBy(type => type.Name, StringComparer.Ordinal))
        {
            Install(Activator.CreateInstance(type)!);
        }
    }

    private sealed class Registry() : EngineSystem(FramePhase.Storage)
    {
        public List<object> Services { get; } = [];
    }
}
