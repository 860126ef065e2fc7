namespace Quenmoor.Core;

/// <summary>The coming and going of normal levels. The challenge mode has a holder of the same name.</summary>
public static class LevelEvents
{
    public static Action? OnCurrentSceneUnloaded;

    /// <summary>With the level's index.</summary>
    public static Action<int>? OnCurrentSceneLoaded;

    /// <summary>With the level's name and index.</summary>
    public static Action<string, int>? OnCurrentLoadRequested;
}
