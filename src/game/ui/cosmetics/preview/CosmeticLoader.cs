/*
 * Instantiates the template of one cosmetic at a time under a container and tells listeners when
 * it arrives or goes. LoadCosmetic drops the old look, records a new LoadHandle and posts Complete
 * to the main thread, which creates the instance only if that handle is still the current one.
 * UnloadCosmetic destroys the instance and clears the handle, which also voids a load that is
 * still pending. Loading happens on request or, as selfInitialize chooses, at one of two moments
 * in the component's life.
 */
using Korvel.Core;

namespace Quenmoor.Cosmetics;

/// <summary>Keeps one cosmetic's look under a container. A look arrives in the frame after it was asked for.</summary>
public sealed class CosmeticLoader : Component
{
    [Authored] private CosmeticDefinition? defaultCosmetic;
    [Authored] private Transform? container;
    [Authored] private string instanceName = "";
    [Authored] private string layerName = "";
    [Authored] private EInitializationMode selfInitialize = EInitializationMode.Never;
    [Authored] private EInstanceChildOrder childOrder;
    private CosmeticDefinition? _loadedCosmetic;
    private LoadHandle? _loadHandle;

    public event Action<SceneObject>? OnAssetLoaded;

    public event Action? OnAssetUnloaded;

    /// <summary>The cosmetic that is shown or on its way.</summary>
    public CosmeticDefinition? LoadedCosmetic => _loadedCosmetic;

    public void Initialize()
    {
        if (defaultCosmetic != null)
        {
            LoadCosmetic(defaultCosmetic);
        }
    }

    public void LoadCosmetic(CosmeticDefinition cosmetic)
    {
        // Asking again for the look that is shown or pending reloads nothing and raises no event.
        if (cosmetic == _loadedCosmetic)
        {
            return;
        }

        if (cosmetic.MainAsset is not { } template)
        {
            DebugLog.Error($"Cosmetic '{cosmetic.Name}' MainAsset reference missing.", cosmetic);
            return;
        }

        // Comes after the template check, so a cosmetic without a look leaves the present one in
        // place.
        UnloadCosmetic();
        var handle = new LoadHandle(template);
        _loadedCosmetic = cosmetic;
        _loadHandle = handle;
        MainThread.Post(() => Complete(handle));
    }

    public void UnloadCosmetic()
    {
        if (_loadHandle == null)
        {
            return;
        }

        if (_loadHandle.Instance.OrNull() is { } instance)
        {
            instance.Destroy();
        }

        // Cleared before the event, so that handlers see LoadedCosmetic as null.
        _loadedCosmetic = null;
        _loadHandle = null;
        OnAssetUnloaded?.Invoke();
    }

    public void Editor_TestLoad() => Initialize();

    public void Editor_TestUnload() => UnloadCosmetic();

    protected override void OnCreated() => InitializeAt(EInitializationMode.OnCreated);

    protected override void OnFirstFrame() => InitializeAt(EInitializationMode.OnFirstFrame);

    protected override void OnDestroying() => UnloadCosmetic();

    private void InitializeAt(EInitializationMode moment)
    {
        if (selfInitialize == moment)
        {
            Initialize();
        }
    }

    private void Complete(LoadHandle handle)
    {
        // Handles are compared, not cosmetics: loading A, B and A again before any call runs posts
        // three calls, and only the last creates an instance.
        if (handle != _loadHandle || !this.IsAlive())
        {
            return;
        }

        try
        {
            handle.Instance = handle.Template.Instantiate((container ?? Transform).Owner);
        }
        catch (ContentException exception)
        {
            DebugLog.Warning($"Addressable cosmetic '{handle.Template}' was not loaded successfully.", this);
            DebugLog.Exception(exception, this);
            return;
        }

        // Comes before the event, so that listeners get the instance with its final name, place
        // and layer.
        Arrange(handle.Instance);
        OnAssetLoaded?.Invoke(handle.Instance);
    }

    private void Arrange(SceneObject instance)
    {
        if (!string.IsNullOrWhiteSpace(instanceName))
        {
            instance.Name = instanceName;
        }

        if (childOrder != EInstanceChildOrder.Normal)
        {
            // The instance already counts among its parent's children, so with three of them the
            // last place is index 2.
            instance.SiblingIndex = childOrder == EInstanceChildOrder.First ? 0 : instance.Parent!.Children.Count - 1;
        }

        instance.SetLayerRecursively(string.IsNullOrWhiteSpace(layerName) ? Owner.Layer : Layers.IndexOf(layerName));
    }

    /// <summary>One request; it is void once the loader holds another.</summary>
    private sealed class LoadHandle(Template template)
    {
        public Template Template => template;

        public SceneObject? Instance { get; set; }
    }
}
