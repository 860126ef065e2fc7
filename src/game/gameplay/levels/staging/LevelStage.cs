/*
 * Loads the data of one content through an asset handle and passes it to the LevelContentLoader,
 * which builds the objects. Initialize leads to HandleDataLoaded by either of two ways, directly
 * for an invalid reference or through the handle's event. Dispose gives up both the objects and
 * the data handle.
 */
using Korvel.Addressables;

namespace Korvel.LevelContent;

/// <summary>A place on which one content is built.</summary>
public interface ILevelStage : IDisposable
{
    /// <summary>The callback comes also when the content could not be loaded.</summary>
    void Initialize(int stageIndex, AssetReference<LevelContentData>? levelContentData, bool rotate180, Action<LevelStage>? onComplete);
}

/// <summary>Loads a content's data and has its loader build it.</summary>
public sealed class LevelStage : Component, ILevelStage
{
    [Authored] private LevelContentLoader levelContentLoader = null!;

    private AsyncAssetHandle<AssetReference<LevelContentData>, LevelContentData>? _assetHandle;

    public int StageIndex { get; private set; }

    public void Initialize(
        int stageIndex, AssetReference<LevelContentData>? levelContentData, bool rotate180, Action<LevelStage>? onComplete)
    {
        StageIndex = stageIndex;
        _assetHandle = new(levelContentData);
        // No load is started for an invalid reference, so the failure is reported by hand to make
        // the callback come all the same.
        if (!_assetHandle.IsValid())
        {
            HandleDataLoaded(Result<LevelContentData>.Failure(_assetHandle.Id), rotate180, onComplete);
            return;
        }

        _assetHandle.OnComplete += result => HandleDataLoaded(result, rotate180, onComplete);
        _assetHandle.LoadAsync();
    }

    public void Dispose()
    {
        levelContentLoader?.DisposeLevelContents();
        DisposeData();
    }

    /// <summary>
    /// Gives up just the data handle; the loader disposes of its objects in its own OnDestroying.
    /// </summary>
    protected override void OnDestroying() => DisposeData();

    private void DisposeData()
    {
        _assetHandle?.Dispose();
        _assetHandle = null;
    }

    private void HandleDataLoaded(Result<LevelContentData> result, bool rotate180, Action<LevelStage>? onComplete)
    {
        if (result.Instance is not { } data)
        {
            DebugLog.Error($"Failed to load maze level content data with id {result.Id}", this);
            // Callers depend on this call even on failure: LevelContentDataManager waits for the
            // state it sets, and LevelStageLoader counts its stages by it.
            onComplete?.Invoke(this);
            return;
        }

        levelContentLoader.LoadLevelContent(data, rotate180, () => onComplete?.Invoke(this));
    }
}
