/*
 * Registers the listed databases with the static DatabaseProvider, in list order; look-ups by type
 * return the first match, so that order decides between two that fit.
 */
namespace Korvel.Core;

/// <summary>Binds the databases of its list.</summary>
public sealed class DatabaseModule : AModule
{
    [Authored] private List<ADatabase?> databases = [];

    public override bool IsSetupValid => !databases.IsNullOrEmpty() && ListUtility.All(databases, database => database != null);

    protected override Task<bool> ActivateModule()
    {
        for (int i = 0; i < databases.Count; i++)
        {
            if (databases[i] is { } database)
            {
                DatabaseProvider.Bind(database);
            }
            else
            {
                // An empty slot is logged and skipped, so the other databases are still bound.
                LOG.WithContext(this).Error("Database at index {0} is null!", i);
            }
        }

        return Task.FromResult(true);
    }
}
