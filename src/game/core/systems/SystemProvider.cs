using System.Runtime.CompilerServices;

namespace Korvel.Core;

/// <summary>The registry of services. Binding always works; look-ups work once the system module has been activated.</summary>
public sealed class SystemProvider : ISystemProvider
{
    private static readonly List<ISystem> Systems = [];

    public SystemProvider() => Instance = this;

    public static ISystemProvider? Instance { get; set; }

    public static void Bind<T>(T? system, [CallerMemberName] string caller = "") where T : ISystem
    {
        if (system == null)
        {
            DebugLog.Error($"Attempting to bind a null instance of '{typeof(T).Name}' from '{caller}'!");
        }
        else if (Systems.Contains<object>(system, ReferenceEqualityComparer.Instance))
        {
            DebugLog.Error($"Failed to bind '{system.GetType().Name}' - already bound!");
        }
        else
        {
            Systems.Add(system);
        }
    }

    /// <summary>The first bound service that is a <typeparamref name="T"/>; a miss is logged.</summary>
    public static T? Get<T>() => Instance != null ? Instance.Get<T>() : Miss<T>();

    /// <summary>The same for a service that may well be missing; nothing is logged.</summary>
    public static T? GetOrNull<T>() where T : class => Instance != null ? Systems.OfType<T>().FirstOrDefault() : null;

    public static void ForEach<T>(Action<T> action) => Instance?.ForEach(action);

    T? ISystemProvider.Get<T>() where T : default
    {
        foreach (ISystem system in Systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return Miss<T>();
    }

    // Over a copy, since the action may bind another service.
    void ISystemProvider.ForEach<T>(Action<T> action) => Systems.OfType<T>().ToList().ForEach(action);

    private static T? Miss<T>()
    {
        DebugLog.Error($"Failed to find System of type '{typeof(T).Name}'");
        return default;
    }
}
