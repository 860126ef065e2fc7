using Korvel.Core;
using Newtonsoft.Json;

namespace Quenmoor.Persistence;

public delegate void SaveGameDelegate();

/// <summary>Owns the one save record. It never saves by itself: a feature changes its fields and calls <see cref="Save"/>.</summary>
[CreationOrder(-1000)]
public sealed class SaveGameSystem : SingletonBehaviour<SaveGameSystem>, ISaveGameProvider
{
    private const string FolderName = "Persistent";
    private const string FileBaseName = "data";
    private const string JsonFileName = FileBaseName + ".json";
    private const string BinFileName = FileBaseName + ".bin";
    private const int HighestCountedLevelIndex = 100000;

    private static int _writeHolds;

    private SaveFileData? data;
    private bool _isInitialized;

    /// <summary>Raised once, by <see cref="Init"/>; a later subscriber reads <see cref="IsLoaded"/>.</summary>
    public static event SaveGameDelegate? OnLoaded;

    public static bool IsLoaded { get; private set; }

    /// <summary>Null until the first start-up gate has run. Never keep it or its lists: <see cref="Load"/> replaces the record.</summary>
    public static SaveFileData Data => LoadedData!;

    private static SaveFileData? LoadedData => Instance?.data;

    private static string JsonPath => Path.Combine(Application.DataFolder, FolderName, JsonFileName);

    private static string BinPath => Path.Combine(Application.DataFolder, FolderName, BinFileName);

    /// <summary>This build's file: the text in a development build, the stream in a release build.</summary>
    private static string FilePath => Application.IsDebugBuild ? JsonPath : BinPath;

    /// <summary>The last write was refused, so the file holds less than the record.</summary>
    private static bool IsFileBehind => StoredFile.IsBehind(FilePath);

    public static void Save()
    {
        if (_writeHolds > 0 || LoadedData is not { } record)
        {
            return;
        }

        if (Application.IsDebugBuild)
        {
            Persistent.SaveJson(record, JsonPath);
        }
        else
        {
            Persistent.SaveBin(record, BinPath);
        }
    }

    /// <summary>Makes changes that reach the file together or not at all: one write at the end stands for all that they ask for.</summary>
    public static void SaveAsOne(Action changes) => SaveAsOne(changes, () =>
    {
        // Once the record says that a purchase was delivered, its stored settings must not be lost to a killed process.
        StoredSettings.Flush();
        Save();
    });

    /// <summary>
    /// Makes changes that reach the file in one write, ahead of the stored settings that they change, which follow at the end of
    /// the frame: for a record that tells on the next start that those settings are behind it.
    /// </summary>
    public static void SaveAheadOfSettings(Action changes) => SaveAsOne(changes, Save);

    private static void SaveAsOne(Action changes, Action write)
    {
        _writeHolds++;
        try
        {
            changes();
        }
        finally
        {
            _writeHolds--;
            write();
        }
    }

    /// <summary>
    /// Reads the file again; changes that were not saved are lost. It does nothing within <see cref="SaveAsOne"/>, or while the
    /// last write has failed.
    /// </summary>
    public static void Load()
    {
        if (_writeHolds == 0 && LoadedData != null && !IsFileBehind)
        {
            Instance.LoadRecord();
        }
    }

    public static void AddFailCountForNormalLevel(int levelIndex)
    {
        if (levelIndex < 0)
        {
            DebugLog.Error("Cannot add fail count for level. Level index is less than 0!");
        }
        else if (FailCountsReaching(levelIndex) is { } counts)
        {
            counts[levelIndex]++;
            Save();
        }
    }

    public static int GetFailCountForLevel(int levelIndex)
    {
        if (levelIndex < 0)
        {
            DebugLog.Error("Level index is less than 0!");
            return 0;
        }

        return FailCountsReaching(levelIndex)?[levelIndex] ?? 0;
    }

    /// <summary>Deletes the save files and their copies; the record in memory stays as it is.</summary>
    public static void ResetData()
    {
        foreach (string path in (string[])[JsonPath, BinPath])
        {
            Persistent.RemoveFile(path);
        }
    }

    public static void LogState(string prefix) =>
        DebugLog.Info($"SaveGameSystemData: {prefix} \n {SaveJsonFormat.Write(LoadedData, Formatting.Indented)}");

    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        LoadRecord();
        OnLoaded?.Invoke();
        SaveGameProvider.Instance.RegisterProvider(this);
    }

    public SaveFileData GetData() => data!;

    public void ResetInstance()
    {
        ResetData();
        LoadRecord();
    }

    void ISaveGameProvider.Save() => Save();

    T ISaveGameProvider.GetSaveData<T>() => GetData().GetSaveData<T>();

    /// <summary>A full disk may have room again by the time that the player leaves.</summary>
    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused && IsFileBehind)
        {
            Save();
        }
    }

    protected override void OnDestroying() => SaveGameProvider.Instance.DeregisterProvider(this);

    /// <summary>The fail counts, grown to hold the level; none for a level that is not counted.</summary>
    private static List<int>? FailCountsReaching(int levelIndex)
    {
        if (levelIndex > HighestCountedLevelIndex || LoadedData?.NumOfFailsInLevel is not { } counts)
        {
            return null;
        }

        if (counts.Count <= levelIndex)
        {
            counts.AddRange(new int[levelIndex + 1 - counts.Count]);
            Save();
        }

        return counts;
    }

    /// <summary>The record in the file; none when there is none, or when the file and its copy are damaged.</summary>
    private static SaveFileData? ReadFile() => StoredFile.Read(FilePath, ReadRecord);

    private static SaveFileData? ReadRecord(byte[] bytes)
    {
        try
        {
            string? json = Persistent.BytesToJson(bytes, isStream: !Application.IsDebugBuild);
            return Persistent.JsonToData(json ?? throw new InvalidDataException("the stream holds no text"));
        }
        catch (Exception exception) when (exception is JsonException or OverflowException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private void LoadRecord()
    {
        data = ReadFile() ?? new SaveFileData();
        IsLoaded = true;

        // Without a file to read, the first save would learn the record's shape on the game's thread, which took 15 ms of a frame.
        Warmup.Run(() => SaveJsonFormat.Write(new SaveFileData()));
    }
}
