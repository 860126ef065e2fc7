/*
 * Reads the colour entries of the theme document, each parsed from hex text, and hands them out
 * through Content.Shared; a text that does not parse is reported at its own node.
 */
namespace Plumfall.Engine;

/// <summary>The named colours and text styles of theme.yaml.</summary>
public static class Theme
{
    public static IReadOnlyDictionary<string, Color> Colors => Content.Shared("theme", ReadColors);

    internal static ContentNode Section(string name) => Content.Document("theme").Require(name);

    private static Dictionary<string, Color> ReadColors(string _) =>
        Section("colors").Entries.ToDictionary(entry => entry.Key, entry => ReadHex(entry.Value));

    private static Color ReadHex(ContentNode node) =>
        Color.TryParseHex(node.Text, out Color color) ? color : throw node.Error("write a colour as \"#RRGGBB\"");
}
