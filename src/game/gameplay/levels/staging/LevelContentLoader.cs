/*
 * Builds a content in three phases. LoadLevelContent drops the old objects and makes one handle
 * for each usable entry, then starts all the handles; HandleObjectLoaded receives each result,
 * counts it and hands the object its parent index and custom data. When the count reaches the
 * number of handles, CompleteIfAllLoaded lets every loaded object link itself to its parent
 * through GetLevelObjectAtIndex, and then calls back. The handle list and the pose list share
 * their indexes and must be filled and cleared together.
 */
using Korvel.Addressables;

namespace Korvel.LevelContent;

/// <summary>Builds the objects of one content at a time, and links them once they all exist.</summary>
public sealed class LevelContentLoader : Component, ILevelObjectsManager
{
    private const float HalfTurn = 180;

    /// <summary>
    /// Holds the usable entries in content order; an entry's parent index is a position in this
    /// list.
    /// </summary>
    private readonly List<AsyncComponentHandle<ALevelObject>> _levelObjectHandles = [];
    private readonly List<InstantiationData> _instantiationDataList = [];

    [Authored] private Transform parent = null!;

    /// <summary>
    /// Counts results, not successes: a failed object raises it too.
    /// </summary>
    private int _loadedCount;
    private Action? _onLoadComplete;

    /// <summary>Replaces the current content. The callback comes once, when every object has loaded or failed.</summary>
    public void LoadLevelContent(LevelContentData levelContentData, bool rotate180, Action? onComplete)
    {
        DisposeLevelContents();
        _onLoadComplete = onComplete;
        _loadedCount = 0;
        // Entry poses are local to this transform, so turning it by 180 degrees turns the whole
        // content without touching any entry.
        parent.Rotation = Rotations.FromYaw(rotate180 ? HalfTurn : 0);
        foreach (LevelObjectData entry in LevelContentLoading.DeserializeData(levelContentData))
        {
            AddHandle(entry, levelContentData);
        }

        // Without handles no result will ever arrive to trigger completion, so it is triggered
        // here.
        if (_levelObjectHandles.Count == 0)
        {
            CompleteIfAllLoaded();
            return;
        }

        // Starts only once every handle is listed. If the first of three were started while alone
        // in the list, an immediate result would make the count 1 of 1 and complete the content
        // too early.
        foreach ((int index, AsyncComponentHandle<ALevelObject> handle) in _levelObjectHandles.ToArray().Index())
        {
            handle.InstantiateAsync(_instantiationDataList[index], parent);
        }
    }

    public void DisposeLevelContents()
    {
        _levelObjectHandles.ForEach(handle => handle.Dispose());
        _levelObjectHandles.Clear();
        _instantiationDataList.Clear();
    }

    public T? GetLevelObjectAtIndex<T>(int index) where T : Component
    {
        if (GetLevelObjectAtIndex(index) is not { } levelObject)
        {
            return null;
        }

        if (!levelObject.TryGet(out T? component))
        {
            DebugLog.Error($"Level Object {levelObject.Name} does not have a component of type {typeof(T).Name}", this);
        }

        return component;
    }

    /// <summary>Entries that were skipped for a bad look-up index are not counted.</summary>
    public ALevelObject? GetLevelObjectAtIndex(int index)
    {
        if (index < 0 || index >= _levelObjectHandles.Count)
        {
            DebugLog.Error($"Invalid Level Object Index: {index} Level object count: {_levelObjectHandles.Count}", this);
            return null;
        }

        // An object that failed or is still pending has no usable SubAsset; ObjectOf turns both
        // cases into null.
        ALevelObject? levelObject = ObjectOf(_levelObjectHandles[index]);
        if (levelObject == null)
        {
            DebugLog.Error($"Level Object at Index: {index} has not been loaded!", this);
        }

        return levelObject;
    }

    protected override void OnDestroying() => DisposeLevelContents();

    private static ALevelObject? ObjectOf(AsyncComponentHandle<ALevelObject> handle) =>
        handle.State == EAsyncHandleState.Loaded ? handle.SubAsset : null;

    private void AddHandle(LevelObjectData entry, LevelContentData data)
    {
        if (LevelContentLoading.TryGetAssetReference(entry, data, out TemplateReference? reference))
        {
            var handle = new AsyncComponentHandle<ALevelObject>(reference);
            // Subscribed before InstantiateAsync is called, so that a result which comes at once
            // is still counted.
            handle.OnComplete += result => HandleObjectLoaded(entry, result, data.AssetLookUp);
            _levelObjectHandles.Add(handle);
            _instantiationDataList.Add(LevelContentLoading.ToInstantiationData(entry));
        }
    }

    private void HandleObjectLoaded(LevelObjectData entry, Result<ALevelObject> result, IReadOnlyList<AssetReference> assetLookUp)
    {
        _loadedCount++;
        if (result.Instance == null)
        {
            DebugLog.Error($"Failed to load level object at lookup index: {entry.Lookup} with handle id: {result.Id}", this);
        }

        // Only stored for now: the parent may not have loaded yet, so the link is made in
        // HandleLoadComplete.
        result.Instance?.SetParentIndex(entry.ParentIndex);
        if (result.Instance is ILevelObjectWithData withData && !string.IsNullOrEmpty(entry.CustomData))
        {
            // Guarded, so that data which makes the object throw does not keep the completion
            // check below from running.
            Guarded.Run(() => withData.ApplyCustomData(entry.CustomData, assetLookUp), result.Instance);
        }

        CompleteIfAllLoaded();
    }

    private void CompleteIfAllLoaded()
    {
        // With three handles of which one fails, the third result brings the count to 3, and the
        // two loaded objects are then linked.
        if (_loadedCount < _levelObjectHandles.Count)
        {
            return;
        }

        // Guarded, since one faulty object, such as one that is its own parent, must not keep the level loading for ever.
        foreach (ALevelObject levelObject in _levelObjectHandles.Select(ObjectOf).OfType<ALevelObject>().ToArray())
        {
            Guarded.Run(() => levelObject.HandleLoadComplete(this), levelObject);
        }

        // Cleared before the call, so that a callback which starts another load does not have its
        // own new callback wiped out afterwards.
        Action? onComplete = _onLoadComplete;
        _onLoadComplete = null;
        onComplete?.Invoke();
    }
}
