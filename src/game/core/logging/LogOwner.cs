using System.Collections.Concurrent;

namespace Korvel.Core;

/// <summary>Hands out one shared logger for each name, on any thread.</summary>
public static class LogOwner
{
    private static readonly ConcurrentDictionary<string, ILogOwner> Instances = new();

    public static ILogOwner Get(string? name) =>
        string.IsNullOrEmpty(name) ? Log.Default : Instances.GetOrAdd(name, static key => new LogOwnerInstance(key));

    public static ILogOwner Get(Type type) => Get(type.Name);

    public static ILogOwner Get<T>() => Get(typeof(T));
}
