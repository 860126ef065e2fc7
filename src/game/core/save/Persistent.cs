using System.Text;

namespace Quenmoor.Persistence;

/// <summary>
/// Reads and writes save files. A write replaces the file in one step and keeps it once more as its last good copy; one that
/// fails is logged and gives false.
/// </summary>
public static class Persistent
{
    public static string JsonFileToJson(string path) => File.Exists(path) ? BytesToJson(File.ReadAllBytes(path), isStream: false)! : "";

    /// <summary>"" for a missing or empty file; none when the stream holds something other than a string.</summary>
    public static string? BinFileToJson(string path) => File.Exists(path) ? BytesToJson(File.ReadAllBytes(path), isStream: true) : "";

    /// <summary>The text of a save file's bytes: an MS-NRBF stream, or else JSON text.</summary>
    public static string? BytesToJson(byte[] bytes, bool isStream)
    {
        if (!isStream)
        {
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        return bytes.Length > 0 ? StringStream.Read(bytes) : "";
    }

    public static SaveFileData? JsonToData(string? json) =>
        string.IsNullOrEmpty(json) ? null : SaveJsonFormat.Read(json) ?? new SaveFileData();

    public static string DataToJson(SaveFileData data) => SaveJsonFormat.Write(data);

    public static bool JsonToJsonFile(string json, string path) => StoredFile.Write(path, json);

    public static bool JsonToBinFile(string json, string path) => StoredFile.Write(path, StringStream.Write(json));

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

    /// <summary>Deletes the file where it exists, with its last good copy.</summary>
    public static void RemoveFile(string path) => StoredFile.Delete(path);
}
