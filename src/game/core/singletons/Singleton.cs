namespace Korvel.Core;

/// <summary>A plain class whose first constructed object is its instance for good.</summary>
public class Singleton<T> where T : class
{
    protected Singleton() => Instance ??= this as T;

    public static T? Instance { get; private set; }
}
