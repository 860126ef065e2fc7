namespace Plumfall.Engine;

/// <summary>
/// A picture that the host rasterises for the window's real pixels. In content: the path of an SVG file below sprites/,
/// or <c>{ file: kit/button, tone: green }</c> for one that is drawn in a colour family, or a <see cref="ModelSprite"/>.
/// </summary>
public abstract class Sprite : IContentValue<Sprite>
{
    public abstract string Name { get; }

    /// <summary>Its natural size in points.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The left, top, right and bottom edges that keep their size when the sprite is stretched.</summary>
    public virtual Vector4 Border => default;

    /// <summary>Whether it has no transparent pixel.</summary>
    public virtual bool IsOpaque => false;

    public bool IsSliced => Border != default;

    /// <summary>The sprite in a file below sprites/, or none.</summary>
    public static Sprite? Find(string name) => Content.HasFile($"sprites/{name}.svg") ? SvgSprite.Load(name, tone: null) : null;

    public static Sprite Read(ContentNode node)
    {
        if (node.Map?.ContainsKey("model") == true)
        {
            return ModelSprite.ReadModel(node);
        }

        ContentNode file = node;
        if (node.Map != null)
        {
            node.AllowOnly("file", "tone");
            file = node.Require("file");
        }

        Content.PathOf(file, "sprites", ".svg");
        return SvgSprite.Load(file.Text, node.Map == null ? null : ReadTone(node["tone"]));
    }

    internal static Sprite RoundedRectangle(float radius) => SvgSprite.Rounded(radius);

    /// <summary>A family of the theme's colours, such as gold for gold and gold.lip; checked here, where it is written.</summary>
    private static string? ReadTone(ContentNode? tone)
    {
        if (tone == null)
        {
            return null;
        }

        HashSet<string> families = Content.Shared("theme tones", _ => Theme.Colors.Keys.Select(color => color.Split('.')[0]).ToHashSet());
        return families.Contains(tone.Text) ? tone.Text : throw tone.Unknown("tone", tone.Text, families);
    }

    public override string ToString() => Name;
}
