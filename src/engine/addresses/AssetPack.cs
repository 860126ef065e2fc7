using System.IO.Enumeration;
using System.Text;

namespace Plumfall.Engine;

/// <summary>
/// Scenes that load by address, under one label. There is no content server: a pack on demand is fetched from the shipped
/// content, but only while the network is reachable, and is then noted in the data folder.
/// </summary>
public sealed class AssetPack : Asset
{
    private const string Folder = "packs";
    private const int DownloadMilliseconds = 200;

    public string Label { get; set; } = "";

    /// <summary>The scenes' names, which are their addresses. A '*' stands for any text.</summary>
    public List<string> Scenes { get; set; } = [];

    public bool IsOnDemand { get; set; }

    internal long DownloadSize =>
        IsOnDevice ? 0 : ScenePaths.Sum(path => (long)Encoding.UTF8.GetByteCount(Content.ReadText($"{path}.yaml")));

    private IEnumerable<string> ScenePaths => Content.Library.ScenePaths.Where(scene => Holds(scene.Key)).Select(scene => scene.Value);

    private string ReceiptPath => Path.Combine(Application.DataFolder, Folder, Uri.EscapeDataString(Name));

    private bool IsOnDevice => !IsOnDemand || File.Exists(ReceiptPath);

    public override IEnumerable<string> FindProblems() =>
        Scenes.Where(scene => !scene.Contains('*') && Content.FindScene(scene) == null).Select(scene => $"there is no scene '{scene}'");

    internal bool Holds(string scene) =>
        Scenes.Exists(pattern => FileSystemName.MatchesSimpleExpression(pattern, scene, ignoreCase: false));

    internal async Task Download()
    {
        if (IsOnDevice)
        {
            return;
        }

        await MainThread.Delay(DownloadMilliseconds);
        if (!Application.IsNetworkReachable || !Files.TryReplace(ReceiptPath, string.Join('\n', ScenePaths)))
        {
            throw new IOException($"The pack '{Label}' could not be downloaded.");
        }
    }
}
