/*
 * Parses written notes into a list of start step, length, frequency and volume. Read splits each
 * text into bars, AddBar checks their length, and AddStep adds or lengthens notes. Steps counts
 * what has been read so far, so it is also the start of the next step; it must rise only after
 * AddStep.
 */
using System.Text.RegularExpressions;

namespace Plumfall.Engine;

/// <summary>
/// Notes on a grid of steps, one word a step: <c>C5</c>, <c>F#4</c>, a chord <c>C4+E4</c>, a hit <c>x</c>, a soft hit
/// <c>o</c>, a rest <c>.</c>, or <c>-</c> to hold. Bars <c>|</c> must be equally long. A list of texts plays in order.
/// </summary>
internal sealed partial class NotePattern : IContentValue<NotePattern>
{
    private const string Semitones = "C D EF G A B";
    private const float ConcertA = 440;
    private const int ConcertANumber = 57;
    private const float SoftHit = 0.45f;

    private int _barSteps;

    public List<(int Start, int Steps, float? Hertz, float Volume)> Notes { get; } = [];

    public int Steps { get; private set; }

    public static NotePattern Read(ContentNode node)
    {
        var pattern = new NotePattern();
        foreach (ContentNode line in node.OneOrMany)
        {
            foreach (string bar in line.Text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                pattern.AddBar(bar, line);
            }
        }

        // Rests and holds alone are refused, since VoiceRecipe takes the latest end among the
        // notes and needs at least one.
        return pattern.Notes.Count > 0 ? pattern : throw node.Error("there is no note here");
    }

    private static float HertzOf(string name, ContentNode place)
    {
        if (!NoteName().IsMatch(name))
        {
            throw place.Error($"'{name}' is no note: write C5, F#4, Bb3, C4+E4, x, o, . or -");
        }

        // The spaces in Semitones stand for the black keys, so an index is a distance from C. A4
        // is 4 * 12 + 9 = 57, which gives 440 Hz; C5 is 60, three semitones higher, or about 523
        // Hz.
        int number = ((name[^1] - '0') * 12) + Semitones.IndexOf(name[0]) + (name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0);
        return ConcertA * float.Exp2((number - ConcertANumber) / 12f);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();

    private void AddBar(string bar, ContentNode place)
    {
        string[] words = bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // The first bar sets the length for the bars of all later texts too.
        _barSteps = _barSteps == 0 ? words.Length : _barSteps;
        if (words.Length != _barSteps)
        {
            throw place.Error($"the bar '{bar}' has {words.Length} steps, but the first has {_barSteps}");
        }

        foreach (string word in words)
        {
            AddStep(word, place);
            Steps++;
        }
    }

    private void AddStep(string word, ContentNode place)
    {
        if (word == "-")
        {
            // Only notes that end exactly here grow, so both notes of 'C4+E4 -' last two steps.
            // After a rest nothing matches, and the hold is silent as well.
            for (int i = Notes.Count - 1; i >= 0 && Notes[i].Start + Notes[i].Steps == Steps; i--)
            {
                Notes[i] = Notes[i] with { Steps = Notes[i].Steps + 1 };
            }
        }
        else if (word is "x" or "o")
        {
            // A hit has no frequency, so the renderer follows the voice's pitch curve.
            Notes.Add((Steps, 1, null, word == "x" ? 1 : SoftHit));
        }
        else if (word != ".")
        {
            Notes.AddRange(word.Split('+').Select(name => (Steps, 1, (float?)HertzOf(name, place), 1f)));
        }
    }
}
