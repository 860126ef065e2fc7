/*
 * Turns entries of the theme's textStyles section into style objects. Read checks a name from
 * content against that section and then goes through Named, which builds the style.
 */
namespace Plumfall.Engine;

/// <summary>How text looks. In content: the name of a style in the theme.</summary>
public sealed record TextStyle(float Size, Color Color, Color Outline, bool IsBold) : IContentValue<TextStyle>
{
    public static TextStyle Default => Named("label");

    public static TextStyle Named(string name) => Content.Shared(name, _ =>
    {
        ContentNode style = Theme.Section("textStyles").Require(name);
        style.AllowOnly("size", "color", "outline", "bold");
        // Only the size must be given: without the other entries a style is white and bold with a
        // clear outline.
        return new TextStyle(
            style.Require("size").Number,
            style["color"]?.As<Color>() ?? Color.White,
            style["outline"]?.As<Color>() ?? Color.Clear,
            style["bold"]?.Flag ?? true);
    });

    /// <summary>
    /// The name is checked before the lookup so that the error can carry the known names.
    /// </summary>
    public static TextStyle Read(ContentNode node) =>
        Theme.Section("textStyles").Entries is var styles && styles.ContainsKey(node.Text)
            ? Named(node.Text)
            : throw node.Unknown("text style", node.Text, styles.Keys);
}
