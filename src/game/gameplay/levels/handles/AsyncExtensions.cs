/*
 * Decides whether a handle may act and puts a new object in its place. The checks read the state
 * by id from AsyncHandleReferencer, so a disposed handle fails them even while its reference is
 * still good.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvel.Addressables;

/// <summary>Questions about a handle that may be missing.</summary>
public static class AsyncExtensions
{
    public static bool IsValid([NotNullWhen(true)] this IAsyncHandle? handle) =>
        handle is { Id: >= 0, State: not EAsyncHandleState.Disposed, IsValidHandle: true };

    /// <summary>Whether the handle is for the same asset as the reference.</summary>
    public static bool Match<TReference, TAsset>(this AsyncAssetHandle<TReference, TAsset>? assetHandle, AssetReference? assetReference)
        where TReference : AssetReference
        where TAsset : class =>
        assetReference is TReference && assetHandle?.AssetReference is { } own && own.AssetGuid == assetReference.AssetGuid;
}

/// <summary>Steps that the handles share.</summary>
internal static class InternalAsyncExtensions
{
    /// <summary>
    /// A failed load also ends as Loaded, so the handle must be released before it can ask again.
    /// </summary>
    public static bool IsValidLoadRequest(this IAsyncHandle handle) =>
        handle.IsValid() && handle is { IsComplete: false, State: EAsyncHandleState.Unloaded };

    /// <summary>
    /// AsyncComponentHandle passes this along with its request and calls it once more in Adopt, so
    /// a second run must give the same result.
    /// </summary>
    public static void PostInstantiationSetup(this Transform transform, InstantiationData instantiationData, Transform? parent)
    {
        // The parent comes first, because the local values below are measured against it.
        if (transform.Parent != parent)
        {
            transform.Owner.SetParent(parent?.Owner);
        }

        if (instantiationData.IsWorldSpace)
        {
            transform.Position = instantiationData.Position;
            transform.Rotation = instantiationData.Rotation;
        }
        else
        {
            transform.LocalPosition = instantiationData.Position;
            transform.LocalRotation = instantiationData.Rotation;
        }

        transform.LocalScale = instantiationData.Scale;
    }
}
