namespace Korvel;

/// <summary>The SDK's one persistent door to an outside service; a second one silently destroys its object.</summary>
public abstract class ServiceAdapter<T> : Component where T : ServiceAdapter<T>
{
    private static T? _instance;

    /// <summary>None until the SDK's root has started.</summary>
    public static T? Instance => _instance.OrNull();

    protected sealed override void OnCreated()
    {
        if (Instance != null)
        {
            Owner.Destroy();
            return;
        }

        _instance = (T)this;
        Owner.KeepAcrossLoads();
        OnBecameInstance();
    }

    protected virtual void OnBecameInstance() { }
}
