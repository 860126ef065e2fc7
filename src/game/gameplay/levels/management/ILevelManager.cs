namespace Korvel.LevelManagement;

public enum ELevelManagementSystemStates { Idle, UnLoadingLevel, LoadingLevel, Loaded }

/// <summary>
/// Brings levels on screen. A load is a request: it is ignored while the manager is busy, and
/// <see cref="LevelManagerEvents"/> tell how it goes.
/// </summary>
public interface ILevelManager
{
    ELevelManagementSystemStates CurrentState { get; }

    LevelDefinition? CurrentLevel { get; }

    Task LoadNextLevel<T>() where T : ALevelCollection;

    Task LoadLevel<T>(int levelListIndex) where T : ALevelCollection;

    LevelDefinition? GetLevelAtIndex<T>(int levelListIndex) where T : ALevelCollection;

    void Initialize();

    void UnloadCurrentLevel();

    void SelectCollection(int collectionId);

    int? GetCurrentLevelIndex<T>() where T : ALevelCollection;

    bool IsLevelLoadingOrUnloading();

    ALevelCollection? GetSelectedLevelCollection<T>() where T : ALevelCollection;
}
