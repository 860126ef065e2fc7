namespace Korvel.DeepLinks;

/// <summary>Turns a link on the game's web site into a link of the game's own scheme.</summary>
public sealed class LinkTransformer(string sourceText, string replaceText) : IDisposable
{
    public string SourceText => sourceText;

    public string ReplaceText => replaceText;

    /// <summary>None when the result is no absolute URI.</summary>
    public Uri? Transform(string link) =>
        Uri.TryCreate(link.Replace(SourceText, ReplaceText, StringComparison.Ordinal), UriKind.Absolute, out Uri? uri) ? uri : null;

    public void Dispose()
    {
    }
}
