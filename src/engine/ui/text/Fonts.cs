using System.Reflection;
using SkiaSharp;

namespace Plumfall.Engine;

/// <summary>The game's typeface, which covers Latin, Turkish and Cyrillic.</summary>
public static class Fonts
{
    private const string Bundle = "inter.fonts";

    private static readonly Lazy<SKTypeface> Bold = new(() => Load("Inter-Bold.ttf"));
    private static readonly Lazy<SKTypeface> Medium = new(() => Load("Inter-Medium.ttf"));

    /// <summary>A font whose measures grow in proportion to its size. The caller disposes it.</summary>
    public static SKFont Create(bool isBold, float size) =>
        new((isBold ? Bold : Medium).Value, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    /// <summary>The bundle is an assembly with one resource: an index of (path, offset, size) and then the files.</summary>
    private static SKTypeface Load(string file)
    {
        var bundle = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, Bundle));
        using var reader = new BinaryReader(bundle.GetManifestResourceStream("!AvaloniaResources")!);
        int dataStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (int remaining = reader.ReadInt32(); remaining > 0; remaining--)
        {
            (string path, int offset, int size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path.EndsWith(file, StringComparison.Ordinal))
            {
                reader.BaseStream.Position = dataStart + offset;
                return SKTypeface.FromData(SKData.CreateCopy(reader.ReadBytes(size)));
            }
        }

        throw new FileNotFoundException($"{Bundle} does not hold {file}.");
    }
}
