namespace Korvel.Core;

/// <summary>Looks databases up by type.</summary>
public interface IDatabaseProvider
{
    T? Get<T>() where T : class;
}

/// <summary>The registry of databases, which stay bound for the whole run.</summary>
public sealed class DatabaseProvider : IDatabaseProvider
{
    private static readonly ILogOwner LOG = LogOwner.Get<DatabaseProvider>();
    private static readonly List<IDatabase> Databases = [];

    private static IDatabaseProvider Instance => field ??= new DatabaseProvider();

    public static void Bind(IDatabase database)
    {
        if (!Databases.Contains<object>(database, ReferenceEqualityComparer.Instance))
        {
            Databases.Add(database);
        }
    }

    /// <summary>The first bound database that is a <typeparamref name="T"/>; a miss is logged.</summary>
    public static T? Get<T>() where T : class => Instance.Get<T>();

    /// <summary>The same for a database that may well be missing; nothing is logged.</summary>
    public static T? GetOrNull<T>() where T : class => Databases.OfType<T>().FirstOrDefault();

    T? IDatabaseProvider.Get<T>() where T : class
    {
        T? match = GetOrNull<T>();
        if (match == null)
        {
            LOG.Error("Failed to find Database of type '{0}'", typeof(T).Name);
        }

        return match;
    }
}
