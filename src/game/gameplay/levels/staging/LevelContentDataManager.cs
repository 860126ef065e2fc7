/*
 * Loads a level in two parts: its scene, which brings the stage, and then the objects that the
 * stage builds from the level's first content. Load keeps the scene when the current level uses
 * the same one, and otherwise unloads and loads anew. TryBuildContent starts the building, and
 * HandleLevelStageLoadedComplete ends it by setting the state to Loaded, for which Load checks
 * frame by frame before it raises the loaded event.
 */
using Korvel.Core;
using Korvel.LevelContent;

namespace Korvel.LevelManagement;

/// <summary>The level manager that builds levels from data, on a stage whose scene stays loaded while the levels share it.</summary>
public sealed class LevelContentDataManager : ALevelManager
{
    /// <summary>Unlike the other managers it leaves the busy check to its callers.</summary>
    public override Task LoadLevel<T>(int levelListIndex) =>
        GetLevelAtIndex<T>(levelListIndex) is { } level ? Load(level, levelListIndex) : Task.CompletedTask;

    public override Task LoadNextLevel<T>() =>
        !IsLevelLoadingOrUnloading() && GetSelectedLevelCollection<T>() is { } collection
            ? LoadLevel<T>(collection.GetNextLevelListIndex())
            : Task.CompletedTask;

    public override void SelectCollection(int collectionId)
    {
        // An id that resolves to nothing leaves the earlier selection in place.
        if (DefinitionResolver.Resolve<ALevelCollection>(collectionId) is not { } collection)
        {
            DebugLog.Warning("No Collection found");
            return;
        }

        collection.Select();
    }

    protected override async Task Load(LevelDefinition level, int levelListIndex)
    {
        LevelManagerEvents.RaiseLevelLoadRequested(level.SceneNameWithoutExtension, levelListIndex);
        if (CurrentLevel?.SceneName == level.SceneName)
        {
            // The state has to leave Loaded here, or the wait below would end at once on the
            // Loaded of the previous level.
            ChangeState(ELevelManagementSystemStates.LoadingLevel);
            CurrentLevel = level;
        }
        else
        {
            await Unload();
            await LoadScene(level);
        }

        if (!TryBuildContent(level))
        {
            FinishWithoutContent(level);
            return;
        }

        while (CurrentState != ELevelManagementSystemStates.Loaded)
        {
            await MainThread.NextFrame();
        }

        LevelManagerEvents.RaiseCurrentSceneLoaded();
    }

    private async Task LoadScene(LevelDefinition level)
    {
        // In any state but Idle the scene is not loaded and CurrentLevel stays as it is, which is
        // what FinishWithoutContent checks for.
        if (CurrentState == ELevelManagementSystemStates.Idle)
        {
            ChangeState(ELevelManagementSystemStates.LoadingLevel);
            await Scenes.Load(level.SceneNameWithoutExtension, SceneLoadMode.Additive);
            CurrentLevel = level;
        }
    }

    private bool TryBuildContent(LevelDefinition level)
    {
        // The pattern fails for a level of another type and for an empty list; of several contents
        // only the first is built, as stage 0.
        if (level is not LevelDefinitionWithContentData { DataCollection.LevelContents: [var content, ..] })
        {
            DebugLog.Warning($"{level.Name} of type {level.GetType().Name} does not have any Content Data!");
            return false;
        }

        if (SingleLevelStageProvider.Instance.ProvidedValue is not { } stage)
        {
            DebugLog.Error($"{level.Name} cannot be built: no stage is registered. Its scene needs a {nameof(SingleLevelStage)}.");
            return false;
        }

        // The callback can come before Initialize returns, as it does for an invalid reference;
        // the wait in Load then finds Loaded at once.
        stage.Initialize(0, content, rotate180: false, HandleLevelStageLoadedComplete);
        return true;
    }

    /// <summary>The level's scene is there, so a later request must be able to unload it.</summary>
    private void FinishWithoutContent(LevelDefinition level)
    {
        if (CurrentLevel == level)
        {
            ChangeState(ELevelManagementSystemStates.Loaded);
        }
    }

    /// <summary>
    /// The stage also calls this when its data could not be loaded, so such a level ends as Loaded
    /// instead of keeping Load waiting.
    /// </summary>
    private void HandleLevelStageLoadedComplete(LevelStage stage) => ChangeState(ELevelManagementSystemStates.Loaded);
}
