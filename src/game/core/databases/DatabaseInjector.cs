namespace Korvel.Core;

/// <summary>Binds a database from outside the database module.</summary>
public static class DatabaseInjector
{
    public static void Inject(IDatabase database) => DatabaseProvider.Bind(database);
}
