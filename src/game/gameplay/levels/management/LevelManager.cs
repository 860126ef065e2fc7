namespace Korvel.LevelManagement;

/// <summary>The level manager that loads each level's scene by name, on top of the base scene.</summary>
public sealed class LevelManager : ALevelManager
{
    protected override async Task Load(LevelDefinition level, int levelListIndex)
    {
        string sceneName = level.SceneNameWithoutExtension;
        LevelManagerEvents.RaiseLevelLoadRequested(sceneName, levelListIndex);
        ChangeState(ELevelManagementSystemStates.LoadingLevel);
        await Scenes.Load(sceneName, SceneLoadMode.Additive);
        ChangeState(ELevelManagementSystemStates.Loaded);
        CurrentLevel = level;
        LevelManagerEvents.RaiseCurrentSceneLoaded();
    }
}
