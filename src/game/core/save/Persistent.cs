namespace Quenmoor.Persistence;

/// <summary>Reads and writes save files. A write replaces the file in one step; one that fails is logged and gives false.</summary>
public static class Persistent
{
    public static string JsonFileToJson(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>"" for a missing or empty file; none when the stream holds something other than a string.</summary>
    public static string? BinFileToJson(string path) =>
        File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } bytes ? StringStream.Read(bytes) : "";

    public static SaveFileData? JsonToData(string? json) =>
        string.IsNullOrEmpty(json) ? null : SaveJsonFormat.Read(json) ?? new SaveFileData();

    public static string DataToJson(SaveFileData data) => SaveJsonFormat.Write(data);

    public static bool JsonToJsonFile(string json, string path) => Files.TryReplace(path, json);

    public static bool JsonToBinFile(string json, string path) => Files.TryReplace(path, StringStream.Write(json));

    public static bool SaveJson(SaveFileData data, string path) => JsonToJsonFile(DataToJson(data), path);

    public static bool SaveBin(SaveFileData data, string path) => JsonToBinFile(DataToJson(data), path);

    public static SaveFileData? LoadFile(string filePath) => Path.GetExtension(filePath) switch
    {
        ".bin" => LoadBinFile(filePath),
        ".json" => LoadJsonFile(filePath),
        _ => throw new ArgumentException("File extension must be .json or .bin.", nameof(filePath)),
    };

    public static SaveFileData? LoadBinFile(string path) => JsonToData(BinFileToJson(path));

    public static SaveFileData? LoadJsonFile(string path) => JsonToData(JsonFileToJson(path));

    public static void RemoveFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
