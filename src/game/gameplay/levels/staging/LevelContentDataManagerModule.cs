using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>Publishes the level manager that builds levels from data, in place of any published before.</summary>
[ModuleDependency(typeof(DatabaseModule), typeof(DefinitionModule))]
public sealed class LevelContentDataManagerModule : AModule
{
    public override bool IsSetupValid => true;

    protected override Task<bool> ActivateModule()
    {
        var manager = new LevelContentDataManager();
        manager.Initialize();
        LevelManagerUtility.Initialize(manager);
        return Task.FromResult(true);
    }
}
