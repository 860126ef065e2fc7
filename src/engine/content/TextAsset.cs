namespace Plumfall.Engine;

/// <summary>A plain text file, read when it is needed. In content: its path with the extension.</summary>
public sealed class TextAsset : IContentValue<TextAsset>
{
    private readonly string _path;

    private TextAsset(string path) => _path = path;

    public string Text => Content.ReadText(_path);

    public static TextAsset Read(ContentNode node) =>
        Content.HasFile(node.Text) ? new TextAsset(node.Text) : throw node.Unknown("file", node.Text, Content.Library.Files.Keys);
}
