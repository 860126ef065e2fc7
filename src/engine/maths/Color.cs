/*
 * Represents a colour as four floats and converts it to and from text. Read takes the first word
 * as hex or else as a theme name, then lets an optional second word set the opacity.
 */
using System.Globalization;

namespace Plumfall.Engine;

/// <summary>
/// A colour with channels from 0 to 1. In content: a theme name or "#RRGGBB[AA]", optionally with an opacity, as in "ink 75%".
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>
    /// Multiplies opacity too, so opaque white leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t));
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        // Six digits are padded with FF, which makes them opaque: "#FF8000" is parsed as FF8000FF
        // and gives 1, about 0.5, 0 and 1.
        if (text is not ['#', ..] || text.Length is not (7 or 9)
            || !uint.TryParse(text[1..].PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        color = new Color((bits >> 24) / 255f, ((bits >> 16) & 255) / 255f, ((bits >> 8) & 255) / 255f, (bits & 255) / 255f);
        return true;
    }

    public static Color Read(ContentNode node)
    {
        string[] words = node.Text.Split(' ');
        if (!TryParseHex(words[0], out Color color) && !Theme.Colors.TryGetValue(words[0], out color))
        {
            throw node.Unknown("colour", words[0], Theme.Colors.Keys);
        }

        if (words.Length == 1)
        {
            return color;
        }

        // The percentage replaces any opacity the colour already had: "#11223380 50%" ends with
        // 0.5. The percent sign may be left out.
        return int.TryParse(words[1].TrimEnd('%'), out int percent)
            ? color.WithAlpha(percent / 100f)
            : throw node.Error("write a colour's opacity in percent, as in 'ink 75%'");
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB", without the opacity.</summary>
    public string ToHex() => $"#{(int)MathF.Round(R * 255):X2}{(int)MathF.Round(G * 255):X2}{(int)MathF.Round(B * 255):X2}";

    /// <summary>The grey that looks as bright.</summary>
    public Color ToGrey()
    {
        // The weights add up to 1, so greys, black and white keep their value, while pure green
        // becomes 0.59.
        float brightness = (0.3f * R) + (0.59f * G) + (0.11f * B);
        return new Color(brightness, brightness, brightness, A);
    }

    public Vector4 ToVector() => new(R, G, B, A);
}
