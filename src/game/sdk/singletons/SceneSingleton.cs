namespace Korvel;

/// <summary>A component of which only the first stays; a later one destroys its object. It does not make itself persistent.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static readonly Lock Gate = new();
    private static T? _instance;

    /// <summary>False for a duplicate, which is about to be destroyed.</summary>
    protected bool IsTheInstance => _instance == this;

    /// <summary>The stored instance, else the first in the loaded scenes, else what <paramref name="create"/> makes.</summary>
    private protected static T? Find(Func<T>? create)
    {
        lock (Gate)
        {
            return _instance = _instance.OrNull() ?? Scenes.Find<T>() ?? create?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        if (_instance.IsAlive() && !IsTheInstance)
        {
            DebugLog.Info($"Multiple Instances of type {typeof(T)} are found, so Destroying this one");
            Owner.Destroy();
            return;
        }

        _instance = (T)this;
    }
}
