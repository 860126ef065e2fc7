using Korvel.Core;

namespace Korvel.Addressables;

/// <summary>Makes a copy of a template and answers with its component, or its transform. Releasing it destroys the copy.</summary>
public sealed class AsyncComponentHandle<TComponent>(TemplateReference? assetReference)
    : AAsyncHandle<TemplateReference, SceneObject, TComponent>(assetReference)
    where TComponent : class
{
    private InstantiationData _instantiationData = InstantiationData.Default();
    private Transform? _parent;

    /// <summary>The component, while its object lives.</summary>
    public TComponent? SubAsset =>
        AsyncHandleReferencer.GetAsset<SceneObject, TComponent>(Id, out TComponent? component).IsAlive() ? component : null;

    private protected override ILogOwner Logger => AsyncHandleLogger.LOG;

    public void InstantiateAsyncWorld(Transform? parent, Vector3? position = null, Quaternion? rotation = null) =>
        InstantiateAsync(InstantiationData.World(position ?? Vector3.Zero, rotation?.ToAngles()), parent);

    public void InstantiateAsyncLocal(Transform? parent, Vector3? position = null, Quaternion? rotation = null) =>
        InstantiateAsync(InstantiationData.Local(position ?? Vector3.Zero, rotation?.ToAngles()), parent);

    /// <summary>Release an earlier copy first: the handle keeps only its latest request.</summary>
    public void InstantiateAsync(InstantiationData instantiationData, Transform? parent) =>
        Request(instantiationData, parent, place => Addresses.Instantiate(AssetReference!, parent?.Owner, place));

    /// <summary>
    /// Answers inside the call with a copy of the template that was made ahead (<see cref="Template.Build"/>), woken under the parent
    /// as <see cref="InstantiateAsyncLocal"/> would have made it.
    /// </summary>
    public void WakeLocal(SceneObject built, Transform? parent) =>
        Request(InstantiationData.Default(), parent, place => Addresses.Wake(built, parent?.Owner, place));

    private protected override TComponent? Adopt(SceneObject loaded)
    {
        TComponent? component = loaded.Get<TComponent>() ?? loaded.Transform as TComponent;
        AsyncHandleReferencer.SetInstance(Id, loaded, component);
        loaded.Transform.PostInstantiationSetup(_instantiationData, _parent);
        return component;
    }

    private void Request(InstantiationData instantiationData, Transform? parent, Func<Action<Transform>, LoadOperation<SceneObject>> start)
    {
        if (!this.IsValid())
        {
            return;
        }

        State = EAsyncHandleState.Loading;
        _parent = parent;
        _instantiationData = instantiationData;

        // Placed before its hooks run, so that bodies and patrols start from the right spot.
        Follow(start(copy => copy.PostInstantiationSetup(instantiationData, parent)));
    }

    private protected override void HandleReleasing() => AsyncHandleReferencer.TrackOrphanedOp(LoadHandle);
}
