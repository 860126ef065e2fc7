/*
 * Passes the bound DefinitionDatabase to DefinitionResolver, which finds nothing before that;
 * DatabaseModule must run first, since it binds the database.
 */
namespace Korvel.Core;

/// <summary>Builds the look-up table of the definitions.</summary>
[ModuleDependency(typeof(DatabaseModule))]
public sealed class DefinitionModule : AModule
{
    public override bool IsSetupValid => true;

    protected override Task<bool> ActivateModule()
    {
        DefinitionDatabase? database = DatabaseProvider.Get<DefinitionDatabase>();
        // A missing database throws here instead of leaving the resolver empty.
        DefinitionResolver.Initialize(database ?? throw new MissingDatabaseException<DefinitionDatabase>());
        return Task.FromResult(true);
    }
}
