/*
 * Holds a picture as SVG text and takes its measures from that same text. Load reads a file and
 * puts theme colours in place of its "@" names, Rounded writes a small white rectangle, and CutTo
 * sets one picture's body inside a clip path made of another's. All three end in the private
 * constructor, which finds the size, border and opacity by searching the markup, so generated
 * markup has to carry these attributes just as a file does.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumfall.Engine;

/// <summary>
/// A sprite from SVG text. A colour written as "@name" comes from the theme, and "@tone" or "@tone.lip" from the chosen
/// family. On the root, <c>data-slice="left top right bottom"</c> makes it nine-sliced and <c>data-opaque</c> marks a backdrop.
/// </summary>
public sealed partial class SvgSprite : Sprite
{
    /// <summary>
    /// Exactly one space may stand between the numbers, and only the first two may be negative.
    /// </summary>
    private const string FourNumbers = """=["']([-\d.]+) ([-\d.]+) ([\d.]+) ([\d.]+)""";

    private SvgSprite(string name, string markup)
    {
        (Name, Markup) = (name, markup);
        float[] viewBox = Numbers(ViewBox().Match(markup))
            ?? throw new ContentException($"content/sprites/{name}.svg:1: the root needs a viewBox");
        Size = new Vector2(viewBox[2], viewBox[3]);
        Border = Numbers(Slice().Match(markup)) is { } slice ? new Vector4(slice) : default;
        IsOpaque = markup.Contains("data-opaque", StringComparison.Ordinal);
        if (!ContentCheck.IsRunning)
        {
            // Raised last, so that a listener finds every property filled in.
            Loaded?.Invoke(this);
        }
    }

    /// <summary>Tells a host of each sprite, which is mostly long before it is shown.</summary>
    public static event Action<SvgSprite>? Loaded;

    public override string Name { get; }

    public override Vector2 Size { get; }

    public override Vector4 Border { get; }

    public override bool IsOpaque { get; }

    public string Markup { get; }

    /// <summary>
    /// The tone is part of the key, since one file gives different markup for each:
    /// "kit/button:green" beside "kit/button:".
    /// </summary>
    internal static SvgSprite Load(string name, string? tone) =>
        Content.Shared($"{name}:{tone}", _ => new SvgSprite(name, FillInColors(name, Content.ReadText($"sprites/{name}.svg"), tone)));

    internal static SvgSprite Rounded(float radius) => Content.Shared(FormattableString.Invariant($"rounded {radius}"), name =>
    {
        // Leaves two points between the corners to stretch: a radius of 12 gives a side of 26.
        float side = (2 * radius) + 2;
        return new SvgSprite(name, FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}" data-slice="{radius} {radius} {radius} {radius}">
            <rect width="{side}" height="{side}" rx="{radius}" fill="#fff"/></svg>
            """));
    });

    /// <summary>This picture within the outlines of a shape, which is stretched over it.</summary>
    internal SvgSprite CutTo(SvgSprite shape) => Content.Shared($"{Name} in {shape.Name}", name =>
    {
        // A shape of 50 by 50 over a picture of 100 by 50 is scaled by 2 and 1, so it need not
        // keep its proportions.
        Vector2 scale = Size / shape.Size;
        return new SvgSprite(name, FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 {Size.X} {Size.Y}">
            <clipPath id="cut" transform="scale({scale.X} {scale.Y})">{shape.Body()}</clipPath><g clip-path="url(#cut)">{Body()}</g></svg>
            """));
    });

    /// <summary>
    /// Runs from the end of the root's opening tag to the last "&lt;", which must therefore begin
    /// the root's closing tag.
    /// </summary>
    private string Body() => Markup[(Markup.IndexOf('>', Markup.IndexOf("<svg", StringComparison.Ordinal)) + 1)..Markup.LastIndexOf('<')];

    private static string FillInColors(string name, string markup, string? tone) => ThemeColor().Replace(markup, match =>
    {
        string color = match.Groups["name"].Value;
        // With the tone green, "tone.lip" becomes "green.lip"; without a tone it stays "tone.lip".
        color = color.Split('.')[0] == "tone" ? (tone ?? "tone") + color["tone".Length..] : color;
        var place = new ContentNode($"content/sprites/{name}.svg", markup.AsSpan(0, match.Index).Count('\n') + 1) { Scalar = color };
        return Color.Read(place).ToHex();
    });

    /// <summary>
    /// Skips the group that holds the whole match. Null lets the constructor insist on a viewBox
    /// yet do without a slice.
    /// </summary>
    private static float[]? Numbers(Match match) =>
        match.Success ? [.. match.Groups.Values.Skip(1).Select(group => float.Parse(group.Value, CultureInfo.InvariantCulture))] : null;

    [GeneratedRegex("viewBox" + FourNumbers)]
    private static partial Regex ViewBox();

    [GeneratedRegex("data-slice" + FourNumbers)]
    private static partial Regex Slice();

    [GeneratedRegex("""(?<=["'])@(?<name>[\w.-]+)""")]
    private static partial Regex ThemeColor();
}
