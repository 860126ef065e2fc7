namespace Korvel.Tracking;

/// <summary>Opens a report as a link to its file; a desktop has no share sheet.</summary>
public sealed class DesktopQueryResultSharer : AQueryResultSharer
{
    public override bool Share(string fileName, string content, string mimeType) => Save(fileName, content, mimeType);

    protected override void Open(string filePath, string mimeType) => Device.OpenUrl("file://" + filePath);
}
