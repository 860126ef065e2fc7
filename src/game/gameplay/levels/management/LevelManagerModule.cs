using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>Publishes the level manager that the content chose.</summary>
[ModuleDependency(typeof(DatabaseModule), typeof(DefinitionModule))]
public sealed class LevelManagerModule : AModule
{
    [Authored, SelectImplementation(typeof(ILevelManager))] private ILevelManager levelManager = null!;

    public override bool IsSetupValid => levelManager != null && DatabaseProvider.GetOrNull<LevelDatabase>()?.IsDatabaseValid() != false;

    protected override Task<bool> ActivateModule()
    {
        levelManager.Initialize();
        LevelManagerUtility.Initialize(levelManager);
        return Task.FromResult(true);
    }
}

/// <summary>Tells tools which interface's implementations a field may hold.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SelectImplementationAttribute(Type fieldType) : Attribute
{
    public Type FieldType => fieldType;
}
