namespace Korvel;

/// <summary>A singleton that is made when it is first asked for.</summary>
public abstract class KorvelSingleton<T> : SceneSingleton<T> where T : KorvelSingleton<T>
{
    public static T Instance => Find(static () => SceneObject.Create($"{typeof(T).FullName} (Singleton)").Add<T>())!;
}
