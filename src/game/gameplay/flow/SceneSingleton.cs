namespace Quenmoor.Game;

/// <summary>A component that the scene holds once; it is found on first use, even while inactive.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? instance;

    public static T Instance => instance = instance.OrNull()
        ?? Scenes.Find<T>(includeInactive: true)
        ?? throw new NullReferenceException($"{typeof(T).FullName} could not be found in scene.");
}
