using Korvel.Core;

namespace Korvel.Addressables;

/// <summary>What both handles share: the registration and the answering of a request. No two handles are equal.</summary>
public abstract class AAsyncHandle<TReference, TMain, TSub> : IAsyncHandle<TMain, TSub>
    where TReference : AssetReference
    where TMain : class
    where TSub : class
{
    private const string InvalidGuid = "INVALID";

    private protected AAsyncHandle(TReference? assetReference)
    {
        AssetReference = assetReference;
        GUID = assetReference?.AssetGuid ?? InvalidGuid;
        AsyncHandleReferencer.Register(this);
    }

    /// <summary>Subscribe before the request, which may end inside the call.</summary>
    public event Action<Result<TSub>>? OnComplete;

    public int Id { get; } = AsyncHandleIdProvider.GetId();

    public string GUID { get; }

    public EAsyncHandleState State
    {
        get => AsyncHandleReferencer.GetState(Id);
        private protected set => AsyncHandleReferencer.SetState(Id, value);
    }

    public bool IsComplete => MainAsset is not (null or EngineObject { IsDestroyed: true });

    /// <summary>True from the first answered request on.</summary>
    public bool IsProcessed { get; private set; }

    public TMain? MainAsset => AsyncHandleReferencer.GetAsset<TMain>(Id);

    bool IAsyncHandle.IsValidHandle => AssetReference is { IsRuntimeKeyValid: true };

    internal TReference? AssetReference { get; }

    private protected abstract ILogOwner Logger { get; }

    private protected LoadOperation<TMain>? LoadHandle
    {
        get => (LoadOperation<TMain>?)AsyncHandleReferencer.GetOperationHandle(Id);
        private set => AsyncHandleReferencer.SetOperationHandle(Id, value);
    }

    /// <summary>Gives back what was loaded; a request that still runs is never answered. A new request may follow.</summary>
    public void Release()
    {
        if (!this.IsValid() || State == EAsyncHandleState.Unloaded)
        {
            return;
        }

        HandleReleasing();
        State = EAsyncHandleState.Unloaded;
        LoadHandle?.Completed -= HandleAssetLoaded;
        LoadHandle?.Release();
    }

    public void Dispose()
    {
        Release();
        AsyncHandleReferencer.Unregister(this);
        GC.SuppressFinalize(this);
    }

    public bool Equals(int other) => other == Id;

    public override int GetHashCode() => Id;

    public override string ToString() => $"Handle #{Id} ({typeof(TSub).Name})";

    /// <summary>Stores what was loaded and gives what the listeners get.</summary>
    private protected abstract TSub? Adopt(TMain loaded);

    private protected abstract void HandleReleasing();

    private protected void Follow(LoadOperation<TMain> operation)
    {
        // The hooks of an object that was made inside the call may already have given the handle up.
        if (State != EAsyncHandleState.Loading)
        {
            operation.Release();
            return;
        }

        LoadHandle = operation;
        if (operation.IsDone)
        {
            HandleAssetLoaded(operation);
        }
        else
        {
            operation.Completed += HandleAssetLoaded;
        }
    }

    private void HandleAssetLoaded(LoadOperation<TMain> operation)
    {
        LoadHandle?.Completed -= HandleAssetLoaded;
        bool wasLoading = State == EAsyncHandleState.Loading;
        State = EAsyncHandleState.Loaded;
        if (!wasLoading)
        {
            Release();
            Logger.Info("{0} - released while loading. Instance will be removed", this);
            return;
        }

        Result<TSub> result = Evaluate(operation);
        IsProcessed = true;
        OnComplete?.Invoke(result);
    }

    private Result<TSub> Evaluate(LoadOperation<TMain> operation)
    {
        if (operation.Status != LoadStatus.Succeeded)
        {
            Logger.Error("{0} - Failed to load asset ({1})", this, operation.DebugName);
            return Result<TSub>.Failure(Id);
        }

        if (!operation.IsValid)
        {
            Logger.Warning("{0} - Loaded asset with invalid handle ({1})", this, operation.DebugName);
            return Result<TSub>.Failure(Id);
        }

        return Result<TSub>.Success(Id, Adopt(operation.Result!));
    }
}
