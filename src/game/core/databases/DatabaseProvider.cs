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

    T? IDatabaseProvider.Get<T>() where T : class
    {
        foreach (IDatabase database in Databases)
        {
            if (database is T match)
            {
                return match;
            }
        }

        LOG.Error("Failed to find Database of type '{0}'", typeof(T).Name);
        return null;
    }
}
