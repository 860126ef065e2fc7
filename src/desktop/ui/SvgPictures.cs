using System.Runtime.CompilerServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Plumfall.Desktop;

/// <summary>The sprites as drawing commands. Reading SVG takes far longer than painting it, so it is done once, and early.</summary>
internal static class SvgPictures
{
    // A screen's sprites are loaded together, the first scene's all at once on another thread: a few read side by side are
    // ready by its first frame, where one after another left that frame to read what was still waiting.
    private const int Lanes = 4;

    private static readonly ConditionalWeakTable<SvgSprite, Lazy<SKPicture?>> Pictures = [];
    private static readonly Task[] Reading = [.. Enumerable.Repeat(Task.CompletedTask, Lanes)];
    private static readonly Lock Gate = new();
    private static int _nextLane;

    /// <summary>None for a sprite that cannot be drawn. Any thread may ask.</summary>
    public static SKPicture? Of(SvgSprite sprite) => Pictures.GetValue(sprite, key => new(() => Read(key))).Value;

    /// <summary>Reads the sprite in the background, in its turn among those given before it. A failure is met again where it is drawn.</summary>
    public static void ReadAhead(SvgSprite sprite)
    {
        lock (Gate)
        {
            int lane = _nextLane++ % Lanes;
            Reading[lane] = Reading[lane].ContinueWith(_ => Of(sprite), TaskScheduler.Default);
        }
    }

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
