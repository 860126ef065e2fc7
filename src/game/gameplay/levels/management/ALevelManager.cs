/*
 * Runs a level change as a state machine. LoadLevel and LoadNextLevel both go through ChangeLevel,
 * which prepares the next scene, unloads the current level and hands the chosen one to the
 * subclass's Load. CurrentState serves as the lock: a request made during unloading or loading is
 * dropped. Initialize must come first, since it fetches the Database that the other methods use.
 * Load has to move the state to LoadingLevel and then Loaded and set CurrentLevel, because nothing
 * here does so.
 */
using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>What all level managers share: the state, the choice of collection and the order of a level change.</summary>
public abstract class ALevelManager : ILevelManager
{
    public ELevelManagementSystemStates CurrentState { get; private set; }

    public LevelDefinition? CurrentLevel { get; protected set; }

    protected LevelDatabase Database { get; private set; } = null!;

    public virtual void Initialize()
    {
        CurrentLevel = null;
        ChangeState(ELevelManagementSystemStates.Idle);
        Database = DatabaseProvider.Get<LevelDatabase>() ?? throw new InvalidOperationException("No LevelDatabase is bound.");
        foreach (ALevelCollection? collection in Database.LevelCollections)
        {
            collection?.ResetIt();
        }
    }

    public virtual Task LoadLevel<T>(int levelListIndex) where T : ALevelCollection => ChangeLevel<T>(_ => levelListIndex);

    public virtual Task LoadNextLevel<T>() where T : ALevelCollection => ChangeLevel<T>(collection => collection.GetNextLevelListIndex());

    public void UnloadCurrentLevel()
    {
        if (!IsLevelLoadingOrUnloading())
        {
            Unload().Forget();
        }
    }

    public bool IsLevelLoadingOrUnloading() =>
        CurrentState is ELevelManagementSystemStates.UnLoadingLevel or ELevelManagementSystemStates.LoadingLevel;

    public virtual void SelectCollection(int collectionId) =>
        Database.LevelCollections.FirstOrDefault(collection => collection?.Id == collectionId)?.Select();

    public void SelectCollection<T>(int collectionId) where T : ALevelCollection
    {
        // OfType also drops empty entries, so the id can be read without a null check.
        T? match = Database.LevelCollections.OfType<T>().FirstOrDefault(collection => collection.Id == collectionId);
        match?.Select();
        if (match == null)
        {
            LevelDatabase.LogMissingCollection<T>();
        }
    }

    public virtual ALevelCollection? GetSelectedLevelCollection<T>() where T : ALevelCollection => Database.GetSelectedLevelCollection<T>();

    public LevelDefinition? GetLevelAtIndex<T>(int levelListIndex) where T : ALevelCollection =>
        Database.GetSelectedLevelCollection<T>() is { } collection
            ? DefinitionResolver.Resolve<LevelDefinition>(collection.GetLevelIdFromListIndex(levelListIndex))
            : null;

    /// <summary>
    /// Counts in the default collection, while LoadLevel takes an index into the selected one.
    /// </summary>
    public int? GetCurrentLevelIndex<T>() where T : ALevelCollection =>
        CurrentLevel == null ? null : Database.GetDefaultLevelCollection<T>()?.GetLevelListIndexFromId(CurrentLevel.Id);

    /// <summary>Brings the chosen level on screen and raises the loaded event.</summary>
    protected abstract Task Load(LevelDefinition level, int levelListIndex);

    protected virtual Task UnloadScene(LevelDefinition level) => Scenes.Unload(level.SceneNameWithoutExtension);

    protected async Task Unload()
    {
        if (CurrentLevel == null || IsLevelLoadingOrUnloading())
        {
            return;
        }

        // Changed before the first await, so that a second call made meanwhile is turned away by
        // the check above.
        ChangeState(ELevelManagementSystemStates.UnLoadingLevel);
        await FinishUnload(CurrentLevel);
    }

    protected void ChangeState(ELevelManagementSystemStates state)
    {
        DebugLog.Info($"State changed: {CurrentState} → {state}");
        CurrentState = state;
    }

    /// <summary>
    /// The index is chosen once to prepare and again to load, so the prepared scene is of use only
    /// if both answers agree.
    /// </summary>
    private async Task ChangeLevel<T>(Func<ALevelCollection, int> chooseIndex) where T : ALevelCollection
    {
        if (IsLevelLoadingOrUnloading())
        {
            return;
        }

        // Built over the frames before the current level goes, which is unloading all that time, so that the next one only has
        // to wake it.
        if (CurrentLevel is { } current && Database.GetSelectedLevelCollection<T>() is { } next)
        {
            // Set here and finished through FinishUnload, because Unload would see the busy state
            // and return without unloading.
            ChangeState(ELevelManagementSystemStates.UnLoadingLevel);
            await Scenes.Prepare(next.GetLevelDefinitionFromId(next.GetLevelIdFromListIndex(chooseIndex(next))).SceneNameWithoutExtension);
            await FinishUnload(current);
        }
        else
        {
            // Does nothing without a current level. Without a selected collection the current
            // level still goes, and the check below then ends the change with none loaded.
            await Unload();
        }

        // Asked again after the awaits: a listener of the unloaded event may have started a load
        // of its own, and then this request gives way.
        if (Database.GetSelectedLevelCollection<T>() is not { } collection || CurrentState != ELevelManagementSystemStates.Idle)
        {
            return;
        }

        int index = chooseIndex(collection);
        await Load(collection.GetLevelDefinitionFromId(collection.GetLevelIdFromListIndex(index)), index);
    }

    private async Task FinishUnload(LevelDefinition level)
    {
        await UnloadScene(level);
        // The level is cleared and the state is Idle before the event, so that a listener may
        // request the next level at once without being ignored as busy.
        CurrentLevel = null;
        ChangeState(ELevelManagementSystemStates.Idle);
        LevelManagerEvents.RaiseCurrentSceneUnloaded();
    }
}
