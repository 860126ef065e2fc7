/*
 * Sets the contract for moving one mode through its levels: starting, loading and unloading
 * scenes, recording success or failure, and saving the index. Everything works on a current level,
 * which the implementation has to hold between calls.
 */
namespace Quenmoor.Core;

/// <summary>The flow of one kind of level: normal or challenge.</summary>
public interface ILevelController
{
    int CurrentLevelIndex { get; }

    /// <summary>The level's number, counted from 1.</summary>
    int CurrentLevel { get; }

    bool WasSkippedByWatchingAd { get; set; }

    int CurrentProgressionIndex { get; }

    void StartLevel(int levelIndex);

    void StartCurrentLevel();

    void SetCurrentLevelFinishedSuccessfully();

    void LoadCurrentLevelSceneNow();

    void UnloadCurrentLevelScene(bool shouldLoadNewLevelAfterUnload);

    void SaveLevelIndex(int index);

    void OnCurrentLevelSceneLoaded();

    void ValidateAndCompletePreviousProgress();

    /// <summary>
    /// The scene may be null, so an implementation must cope without one.
    /// </summary>
    void OnCurrentLevelSceneUnloaded(Scene? scene);

    string GetLevelSceneName(int index);

    void UpdateLevelIndexAfterLevelFinish();

    void SetCurrentLevelFailed(ELevelFailReason reason, int catLevelFailImageIndex);

    void SetCurrentProgression(int progressionIndex);
}
