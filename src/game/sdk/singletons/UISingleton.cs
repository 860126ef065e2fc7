namespace Korvel;

/// <summary>A singleton that needs its content, and so is never made on demand.</summary>
public abstract class UISingleton<T> : SceneSingleton<T> where T : UISingleton<T>
{
    public static T? Instance => Find(create: null);
}
