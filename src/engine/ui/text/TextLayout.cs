using SkiaSharp;

namespace Plumfall.Engine;

public enum TextAlign { Center, Left, Right }

/// <summary>A stretch of one colour; the position is that of its baseline's start, from the block's top left, y down.</summary>
public readonly record struct TextRun(string Text, Vector2 Position, Color Color);

/// <summary>A text to be laid out in a box; an infinite side sets no limit.</summary>
public readonly record struct TextRequest(
    string Text, TextStyle Style, Vector2 Box, TextAlign Align = default, bool Wraps = true, bool IsRich = false);

/// <summary>A text broken into lines and shrunk until it fits its box. It never changes, so a host can cache its picture.</summary>
public sealed class TextLayout
{
    private const float LineHeight = 1.2f;
    private const float Baseline = 0.965f;
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.4f;

    private readonly List<TextRun> _runs = [];

    public TextLayout(TextRequest request)
    {
        Request = request;
        ColoredText text = request.IsRich ? ColoredText.Parse(request.Text) : new ColoredText(request.Text);
        using SKFont font = Fonts.Create(request.Style.IsBold, request.Style.Size);
        List<Range> lines = Break(text.Plain, font, splitWords: false);
        while (!Fits && font.Size * ShrinkStep >= request.Style.Size * SmallestShare)
        {
            font.Size *= ShrinkStep;
            lines = Break(text.Plain, font, splitWords: false);
        }

        lines = Fits ? lines : Break(text.Plain, font, splitWords: true);
        FontSize = font.Size;
        for (int row = 0; row < lines.Count; row++)
        {
            Place(text, lines[row], row, font);
        }
    }

    public TextRequest Request { get; }

    /// <summary>
    /// The text that this one took the place of, whose picture a host may show until this one's is ready, so that a text that
    /// changes, such as a count, is not blank for a frame. The host lets go of it once this one is shown; it is never more than one
    /// deep.
    /// </summary>
    public TextLayout? Before { get; set; }

    public float FontSize { get; }

    /// <summary>The size of the block of lines, without the outline.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>How far the outline and its shadow reach beyond <see cref="Size"/> on each side.</summary>
    public float Margin => MathF.Ceiling(FontSize * 0.22f);

    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>A single line may be as tall as its box: the space above and below the letters need not fit.</summary>
    public bool Fits { get; private set; }

    /// <summary>The middle of a caret before the character at an index of a plain text, from the block's top left, y down.</summary>
    public Vector2 CaretOffset(int index)
    {
        using SKFont font = Fonts.Create(Request.Style.IsBold, FontSize);
        var pen = new Vector2(0, Baseline * FontSize);
        int end = 0;
        foreach (TextRun run in _runs)
        {
            int start = Request.Text.IndexOf(run.Text, end, StringComparison.Ordinal);
            if (run.Text.Length > 0 && start >= 0 && start <= index)
            {
                end = Math.Min(start + run.Text.Length, index);
                pen = run.Position + new Vector2(font.MeasureText(Request.Text.AsSpan(start..end)), 0);
                if (end == index)
                {
                    break;
                }
            }
        }

        int newLines = Request.Text.AsSpan(end..index).Count('\n');
        return new Vector2(newLines > 0 ? 0 : pen.X, pen.Y + ((((newLines + 0.5f) * LineHeight) - Baseline) * FontSize));
    }

    private List<Range> Break(string text, SKFont font, bool splitWords)
    {
        List<Range> lines = [];
        float widest = 0;
        foreach (Range paragraph in text.AsSpan().Split('\n'))
        {
            int start = paragraph.Start.Value;
            do
            {
                int end = Request.Wraps ? LineEnd(text, start, paragraph.End.Value, font, splitWords) : paragraph.End.Value;
                lines.Add(start..end);
                widest = MathF.Max(widest, font.MeasureText(text.AsSpan(start..end)));
                start = end < text.Length && text[end] == ' ' ? end + 1 : end;
            }
            while (start < paragraph.End.Value);
        }

        Size = new Vector2(widest, lines.Count * LineHeight * font.Size);
        Fits = widest <= Request.Box.X + 0.5f && Size.Y - ((LineHeight - 1) * font.Size) <= Request.Box.Y + 0.5f;
        return lines;
    }

    private int LineEnd(string text, int start, int limit, SKFont font, bool splitWords)
    {
        int fitting = start + (start == limit ? 0 : font.BreakText(text.AsSpan(start..limit), MathF.Min(Request.Box.X + 0.5f, 1e6f)));
        if (fitting >= limit)
        {
            return limit;
        }

        int blank = text.LastIndexOf(' ', fitting, fitting - start);
        if (blank > start)
        {
            return blank;
        }

        int next = text.IndexOf(' ', start + 1, limit - start - 1);
        return splitWords ? Math.Max(fitting, start + 1) : next < 0 ? limit : next;
    }

    private void Place(ColoredText text, Range line, int row, SKFont font)
    {
        float spare = Size.X - font.MeasureText(text.Plain.AsSpan(line));
        float indent = Request.Align switch { TextAlign.Left => 0, TextAlign.Right => spare, _ => spare / 2 };
        var pen = new Vector2(indent, ((row * LineHeight) + Baseline) * font.Size);
        foreach ((string piece, Color? color) in text.Pieces(line))
        {
            _runs.Add(new TextRun(piece, pen, color ?? Request.Style.Color));
            pen.X += font.MeasureText(piece);
        }
    }
}
