using System.Xml;
using System.Xml.Linq;

namespace Plumfall.Engine;

/// <summary>Reports the sprites that are not well-formed XML, which a host could not draw.</summary>
internal sealed class SpriteRule : IContentRule
{
    public IEnumerable<string> FindProblems() => Content.PathsIn("sprites", ".svg").Select(Check).OfType<string>();

    private static string? Check(string path)
    {
        try
        {
            XDocument.Parse(Content.ReadText(path + ".svg"));
            return null;
        }
        catch (XmlException exception)
        {
            return $"content/{path}.svg:{exception.LineNumber}: {exception.Message}";
        }
    }
}
