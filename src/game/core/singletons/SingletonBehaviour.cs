using System.Runtime.CompilerServices;

namespace Korvel.Core;

/// <summary>A component that exists once; a second one destroys its own object. Overrides of the hooks call the base first.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    protected static readonly ILogOwner LOG = LogOwner.Get<T>();

    private static T? _instance;

    [Authored] private bool dontDestroyOnLoad = true;

    /// <summary>Null, with an error in the log, when no scene holds one; use <see cref="InstanceOrNull"/> where that is normal.</summary>
    public static T Instance => GetOrCreateInstance()!;

    /// <summary>The adopted instance while it lives. It neither searches nor logs, which suits destruction hooks.</summary>
    public static T? InstanceOrNull => _instance.OrNull();

    /// <summary>Lets <see cref="Instance"/> create the component; a derived class sets it in its static constructor.</summary>
    protected static bool AllowSelfCreation { get; set; }

    protected override void OnEnabled() => InitInstance();

    protected override void OnCreated() => InitInstance();

    private static T? GetOrCreateInstance()
    {
        if (!_instance.IsAlive())
        {
            _instance = Scenes.Find<T>() ?? Create();
        }

        return _instance;
    }

    private static T? Create()
    {
        // Reading an inherited static member does not run the derived class's static constructor.
        RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
        if (AllowSelfCreation)
        {
            return SceneObject.Create($"[{typeof(T).Name}]").Add<T>();
        }

        LOG.Error("{0} instance accessed prior to creation and self-creation is not allowed for this type.", typeof(T).Name);
        return null;
    }

    private void InitInstance()
    {
        if (!_instance.IsAlive())
        {
            _instance = (T)this;
        }

        if (_instance != this)
        {
            LOG.WithContext(_instance.Owner)
                .Error("Singleton Object T:{0} on '{1}' already present as '{2}'", typeof(T).Name, Name, _instance.Name);
            Owner.Destroy();
        }
        else if (dontDestroyOnLoad)
        {
            Owner.KeepAcrossLoads();
        }
    }
}
