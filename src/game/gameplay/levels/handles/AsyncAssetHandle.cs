using Korvel.Core;

namespace Korvel.Addressables;

/// <summary>Loads one asset by reference and holds it until it is released.</summary>
public sealed class AsyncAssetHandle<TReference, TAsset>(TReference? assetReference)
    : AAsyncHandle<TReference, TAsset, TAsset>(assetReference)
    where TReference : AssetReference
    where TAsset : class
{
    private protected override ILogOwner Logger => LogOwner.Get("AsyncAssetHandle");

    /// <summary>Ignored unless the handle is unloaded.</summary>
    public void LoadAsync()
    {
        if (this.IsValidLoadRequest())
        {
            State = EAsyncHandleState.Loading;
            Follow(Addresses.Load<TAsset>(AssetReference!));
        }
    }

    private protected override TAsset Adopt(TAsset loaded)
    {
        AsyncHandleReferencer.SetInstance(Id, loaded, null);
        return loaded;
    }

    private protected override void HandleReleasing() => AsyncHandleReferencer.SetInstance(Id, null, null);
}
