using System.Runtime.CompilerServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Plumfall.Desktop;

/// <summary>The sprites as drawing commands. Reading SVG takes far longer than painting it, so it is done once, and early.</summary>
internal static class SvgPictures
{
    private static readonly ConditionalWeakTable<SvgSprite, Lazy<SKPicture?>> Pictures = [];
    private static Task _reading = Task.CompletedTask;

    /// <summary>None for a sprite that cannot be drawn. Any thread may ask.</summary>
    public static SKPicture? Of(SvgSprite sprite) => Pictures.GetValue(sprite, key => new(() => Read(key))).Value;

    /// <summary>Reads the sprite in the background, after those given before it. A failure is met again where it is drawn.</summary>
    public static void ReadAhead(SvgSprite sprite) => _reading = _reading.ContinueWith(_ => Of(sprite), TaskScheduler.Default);

    private static SKPicture? Read(SvgSprite sprite)
    {
        using var svg = new SKSvg();
        if (Parse(svg, sprite) is not { } picture)
        {
            return null;
        }

        // The library's own picture goes with its document, which is too large to keep.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    private static SKPicture? Parse(SKSvg svg, SvgSprite sprite)
    {
        try
        {
            return svg.FromSvg(sprite.Markup);
        }
        catch (XmlException exception)
        {
            throw new ContentException($"content/sprites/{sprite.Name}.svg:{exception.LineNumber}: {exception.Message}");
        }
    }
}
