namespace Korvel.Addressables;

/// <summary>An image whose sprite is loaded by reference, and given back once it is hidden.</summary>
public sealed class AsyncImage : Component
{
    [Authored] private Image? image;
    [Authored] private AAsyncVisibilityHandler? visibilityHandler;
    [Authored] private SpriteReference? defaultIcon;

    private AsyncAssetHandle<SpriteReference, Sprite>? _assetHandle;

    private Image Target => image ??= Get<Image>()!;

    /// <summary>Does nothing, and calls neither callback, for an invalid reference or the sprite that it already has.</summary>
    public void LoadImageAsync(SpriteReference? spriteReference, Action? onLoadSuccessful = null, Action? onLoadFailed = null)
    {
        if (spriteReference is not { IsRuntimeKeyValid: true } || _assetHandle.Match(spriteReference))
        {
            return;
        }

        visibilityHandler?.Hide(instant: true);
        DisposeHandle();
        _assetHandle = new AsyncAssetHandle<SpriteReference, Sprite>(spriteReference);
        _assetHandle.OnComplete += result => HandleSpriteComplete(result, onLoadSuccessful, onLoadFailed);
        _assetHandle.LoadAsync();
    }

    public void UnloadImage(bool instant)
    {
        if (visibilityHandler == null)
        {
            DisposeHandle();
            return;
        }

        visibilityHandler.Hide(instant);
    }

    public override IEnumerable<string> FindProblems() => Target == null ? ["it needs an 'image', or an Image on its object"] : [];

    protected override void OnCreated()
    {
        visibilityHandler?.Hide(instant: true);
        visibilityHandler?.OnBecomeInvisible += HandleBecomeInvisible;

        // A popup fills its images before it is first shown; such a sprite must be neither replaced nor left hidden.
        if (_assetHandle == null)
        {
            LoadImageAsync(defaultIcon);
        }
        else if (_assetHandle.IsComplete)
        {
            HandleSpriteLoaded(_assetHandle.MainAsset);
        }
    }

    protected override void OnDestroying()
    {
        visibilityHandler?.OnBecomeInvisible -= HandleBecomeInvisible;
        UnloadImage(instant: false);

        // An animated hide would not live to report its end.
        DisposeHandle();
    }

    private void HandleSpriteComplete(Result<Sprite> result, Action? onLoadSuccessful, Action? onLoadFailed)
    {
        if (!result.IsSuccess)
        {
            onLoadFailed?.Invoke();
            return;
        }

        HandleSpriteLoaded(result.Instance);
        onLoadSuccessful?.Invoke();
    }

    private void HandleSpriteLoaded(Sprite? sprite)
    {
        Target.Sprite = sprite;
        visibilityHandler?.Show(instant: false);
    }

    private void HandleBecomeInvisible() => DisposeHandle();

    private void DisposeHandle()
    {
        _assetHandle?.Dispose();
        _assetHandle = null;
        Target.Sprite = null;
    }
}
