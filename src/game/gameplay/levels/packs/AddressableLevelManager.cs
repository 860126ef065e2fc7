/*
 * Fetches the pack that the rules assign to a level, then loads the level's scene by its address.
 * Load moves the state from LoadingLevel to Loaded, or back to Idle on failure, and relies on
 * LoadSceneByAddress, which first awaits EnsurePackDownloaded and turns to LoadSceneByName when
 * the key is unknown. The labels of packs already fetched sit in a static set that is mirrored in
 * the stored settings. Initialize reads that record back, so it has to run before the first load
 * for packs of earlier sessions to be skipped.
 */
namespace Korvel.LevelManagement;

/// <summary>The level manager that loads scenes by address, and first downloads the pack that a level belongs to.</summary>
public sealed class AddressableLevelManager : ALevelManager
{
    private const string DownloadedPacksKey = "DownloadedAddressablePacks";
    /// <summary>
    /// A label must not contain this character: "A|B" would come back from the settings as the two
    /// labels A and B.
    /// </summary>
    private const char Separator = '|';

    private static readonly HashSet<string> DownloadedLevelPacks = [];

    /// <summary>
    /// Null until the first load by address, then replaced at each one; UnloadScene reads it to
    /// choose the way of unloading.
    /// </summary>
    private LoadOperation<Scene>? _loadHandle;

    private enum EDownloadStatus { NotRequired, Failed, Success }

    public override void Initialize()
    {
        _loadHandle = null;
        base.Initialize();
        // An empty text is passed over, because splitting it would put an empty label into the
        // set.
        if (StoredSettings.GetString(DownloadedPacksKey) is { Length: > 0 } stored)
        {
            DownloadedLevelPacks.UnionWith(stored.Split(Separator));
        }
    }

    /// <summary>This manager does not offer it; ask the <see cref="LevelDatabase"/>.</summary>
    public override ALevelCollection? GetSelectedLevelCollection<T>() => throw new NotImplementedException();

    protected override async Task Load(LevelDefinition level, int levelListIndex)
    {
        LevelManagerEvents.RaiseLevelLoadRequested(level.SceneNameWithoutExtension, levelListIndex);
        ChangeState(ELevelManagementSystemStates.LoadingLevel);
        // The key is the scene name up to its first dot: "Level_12.unity" gives "Level_12", whose
        // 12 then selects the pack.
        if (!await LoadSceneByAddress(level.SceneName.Split('.')[0], level.SceneNameWithoutExtension))
        {
            ChangeState(ELevelManagementSystemStates.Idle);
            return;
        }

        ChangeState(ELevelManagementSystemStates.Loaded);
        CurrentLevel = level;
        LevelManagerEvents.RaiseCurrentSceneLoaded();
    }

    protected override Task UnloadScene(LevelDefinition level) =>
        _loadHandle is { IsValid: true } ? Addresses.UnloadScene(_loadHandle) : base.UnloadScene(level);

    private static async Task<bool> LoadSceneByName(string sceneName)
    {
        if (!Scenes.Exists(sceneName))
        {
            DebugLog.Error($"Could not create scene load operation for '{sceneName}'. The scene may be invalid.");
            return false;
        }

        // The engine logs the mistake in a faulty scene instead of throwing it.
        if (await Scenes.Load(sceneName, SceneLoadMode.Additive) == null)
        {
            DebugLog.Error($"Failed to load scene '{sceneName}'. Please ensure it has been added to the Build Settings or has been added "
                + "as addressable group with labels. Exception: the scene is faulty; see the entry above.");
            return false;
        }

        return true;
    }

    private static async Task<EDownloadStatus> EnsurePackDownloaded(string? label)
    {
        // There is no label when no rule covers the level or its key does not end in a number; the
        // scene is then loaded without any download.
        if (string.IsNullOrEmpty(label) || DownloadedLevelPacks.Contains(label))
        {
            return EDownloadStatus.NotRequired;
        }

        LoadOperation<long> size = Addresses.GetDownloadSize(label);
        await size.Task;
        // A size of 0 leaves nothing to download, but the label is still recorded below, so that
        // the next load skips the size query.
        if (size.Result > 0 && !await Download(label))
        {
            DebugLog.Error($"Failed to download content for label '{label}'.");
            return EDownloadStatus.Failed;
        }

        // A failed download has returned before this point, so its label stays unrecorded and is
        // tried again at the next load.
        DownloadedLevelPacks.Add(label);
        SaveDownloadedPacks();
        return EDownloadStatus.Success;
    }

    private static async Task<bool> Download(string label)
    {
        LoadOperation<List<AssetPack>> download = Addresses.Download(label);
        await download.Task;
        download.Release();
        return download.Status == LoadStatus.Succeeded;
    }

    private static void SaveDownloadedPacks()
    {
        string joined = string.Join(Separator, DownloadedLevelPacks);
        StoredSettings.SetString(DownloadedPacksKey, joined);
        StoredSettings.Flush();
        DebugLog.Info($"Saved downloaded packs cache: {joined}");
    }

    private async Task<bool> LoadSceneByAddress(string key, string sceneName)
    {
        if (await EnsurePackDownloaded(AddressableLevelsUtility.GetLevelPackLabelForKey(key)) == EDownloadStatus.Failed)
        {
            DebugLog.Error($"Could not prepare required content for '{key}'. Aborting scene load.");
            return false;
        }

        _loadHandle = Addresses.LoadScene(key);
        await _loadHandle.Task;
        if (_loadHandle.Status == LoadStatus.Succeeded)
        {
            return true;
        }

        _loadHandle.Release();
        // An invalid key means that the scene has no address, so it is tried by name instead; any
        // other failure ends the load.
        if (_loadHandle.Failure is InvalidKeyException)
        {
            return await LoadSceneByName(sceneName);
        }

        DebugLog.Error($"Failed to load addressable scene '{key}': {_loadHandle.Failure?.Message}");
        return false;
    }
}
