namespace Korvel.LevelManagement;

/// <summary>The steps of a level change, as the active level manager reports them.</summary>
public static class LevelManagerEvents
{
    public static event Action? OnCurrentSceneUnloaded;

    public static event Action? OnCurrentSceneLoaded;

    /// <summary>With the scene's name and the level's list index.</summary>
    public static event Action<string, int>? OnCurrentLoadRequested;

    internal static void RaiseCurrentSceneUnloaded() => OnCurrentSceneUnloaded?.Invoke();

    internal static void RaiseCurrentSceneLoaded() => OnCurrentSceneLoaded?.Invoke();

    internal static void RaiseLevelLoadRequested(string sceneName, int levelIndex) => OnCurrentLoadRequested?.Invoke(sceneName, levelIndex);
}
