/*
 * Keeps one immutable record per handle id; a handle's State, MainAsset and LoadHandle are only
 * views of it. The handle registers in its constructor and unregisters in Dispose, and in between
 * each setter swaps the record for a changed copy through Change. Removing the entry is what
 * retires a handle, since a missing one reads as Disposed. The collections are static and take no
 * lock, so calls must not overlap across threads.
 */
using Korvel.Core;

namespace Korvel.Addressables;

/// <summary>The changing state of every live handle, by id. An id without an entry reads as disposed and ignores writes.</summary>
internal static class AsyncHandleReferencer
{
    private const int Capacity = 1000;

    private static readonly ILogOwner LOG = LogOwner.Get("Core.Addressables");
    private static readonly Dictionary<int, AsyncHandleData> HandleData = new(Capacity);
    private static readonly List<LoadOperation> OrphanedInFlightOps = [];

    public static void Register(IAsyncHandle handle)
    {
        // A handle with an invalid reference is logged and gets no entry, so it reads as Disposed
        // from the start.
        if (CheckKey(handle))
        {
            HandleData[handle.Id] = new AsyncHandleData(EAsyncHandleState.Unloaded, handle);
        }
    }

    public static void Unregister(IAsyncHandle handle)
    {
        if (CheckKey(handle))
        {
            HandleData.Remove(handle.Id);
        }
    }

    public static EAsyncHandleState GetState(int id) => HandleData.GetValueOrDefault(id)?.State ?? EAsyncHandleState.Disposed;

    public static LoadOperation? GetOperationHandle(int id) => HandleData.GetValueOrDefault(id)?.OperationHandle;

    public static TMain? GetAsset<TMain>(int id) where TMain : class => (TMain?)HandleData.GetValueOrDefault(id)?.Asset;

    public static TMain? GetAsset<TMain, TSub>(int id, out TSub? subAsset)
        where TMain : class
        where TSub : class
    {
        subAsset = (TSub?)HandleData.GetValueOrDefault(id)?.SubAsset;
        return GetAsset<TMain>(id);
    }

    public static void SetState(int id, EAsyncHandleState state) => Change(id, data => data with { State = state });

    /// <summary>
    /// An asset handle passes nulls here on release. A component handle leaves its entry as it is
    /// and stops being complete once the copy is destroyed.
    /// </summary>
    public static void SetInstance(int id, object? asset, object? subAsset) =>
        Change(id, data => data with { Asset = asset, SubAsset = subAsset });

    public static void SetOperationHandle(int id, LoadOperation? operation) =>
        Change(id, data => data with { OperationHandle = operation });

    /// <summary>
    /// Runs before the handle releases the operation, while IsDone can still tell whether it is in
    /// flight.
    /// </summary>
    public static void TrackOrphanedOp(LoadOperation? operation)
    {
        if (operation is { IsValid: true, IsDone: false })
        {
            OrphanedInFlightOps.Add(operation);
        }
    }

    private static void Change(int id, Func<AsyncHandleData, AsyncHandleData> change)
    {
        // A late write must not create an entry, or a disposed handle would read as live again.
        if (HandleData.TryGetValue(id, out AsyncHandleData? data))
        {
            HandleData[id] = change(data);
        }
    }

    /// <summary>
    /// Reads the reference, and the logged message reads the GUID, so the constructor sets both
    /// before it registers.
    /// </summary>
    private static bool CheckKey(IAsyncHandle handle)
    {
        if (!handle.IsValidHandle)
        {
            LOG.Exception(new InvalidRuntimeKeyException(handle));
        }

        return handle.IsValidHandle;
    }

    private sealed record AsyncHandleData(
        EAsyncHandleState State, IAsyncHandle Handle, object? Asset = null, object? SubAsset = null, LoadOperation? OperationHandle = null);
}

/// <summary>Hands out handle ids, from 1 and never twice.</summary>
internal static class AsyncHandleIdProvider
{
    private static int _id;

    public static int GetId() => ++_id;
}

/// <summary>The logger of the component handles.</summary>
internal static class AsyncHandleLogger
{
    public static readonly ILogOwner LOG = LogOwner.Get("AsyncHandle");
}
