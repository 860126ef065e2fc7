/*
 * Maps each step's name to an action that parses the rest of the line and calls the session, or a
 * helper built on it. PlayScript splits off the first word, looks it up in All and passes on the
 * remainder, which is empty when there is none. The small parsers below either return a usable
 * value or throw a PlaytestException, to which PlayScript adds the line.
 */
using System.Globalization;

namespace Plumfall.Playtest;

/// <summary>What each step of a script does with the rest of its line.</summary>
internal static class Steps
{
    /// <summary>
    /// The order of entries is the order in which PlayScript lists the steps when it meets an
    /// unknown one.
    /// </summary>
    public static OrderedDictionary<string, Action<PlaySession, string>> All { get; } = new()
    {
        ["wait"] = (session, seconds) => session.Wait(Number(seconds)),
        ["until"] = (session, pattern) => session.Until(Pattern(pattern)),
        ["gone"] = (session, pattern) => session.Gone(Pattern(pattern)),
        ["tap"] = (session, pattern) => session.Tap(Pattern(pattern)),
        ["press"] = (session, point) => AtPoint(point, session.Press),
        ["move"] = (session, point) => AtPoint(point, session.Move),
        ["release"] = (session, _) => session.Release(),
        ["scroll"] = (session, notches) => session.Scroll(Number(notches)),
        ["type"] = (session, text) => session.Type(text),
        ["key"] = (session, name) => session.PressKey(KeyNamed(name)),
        ["solve"] = (session, _) => new Pilot(session).Solve(),
        ["cross"] = (session, _) => new Pilot(session).CrossRoom(),
        ["steer"] = (session, steps) => new Pilot(session).Follow(Required(steps).Split(';')),
        ["onward"] = (session, _) => new Usher(session).ReachLevel(),
        ["screen"] = (session, _) => Console.WriteLine(session.Screen()),
        ["filled"] = (session, _) => session.Filled(),
        ["shot"] = Shot,
        ["clock"] = (session, span) => session.ShiftClock(Span(span)),
        ["focus"] = (session, state) => session.Act(() => Application.SetFocus(IsOn(state))),
        ["pause"] = (session, state) => session.Act(() => Application.SetPaused(IsOn(state))),
        ["away"] = (session, seconds) => session.Away(Number(seconds)),
        ["network"] = (session, state) => session.SetNetwork(IsOn(state)),
        ["link"] = (session, url) => session.Act(() => Application.OpenLink(Required(url))),
        ["push"] = (session, json) => session.Push(json),
        ["services"] = (session, json) => session.Services(json),
        ["remote"] = (session, text) => WithKey(text, session.Remote),
        ["setting"] = (session, text) => WithKey(text, session.Setting),
        ["journal"] = Journal,
        ["allow"] = (session, text) => session.AllowException(Required(text)),
        ["call"] = (session, text) => session.Act(() => WithKey(text, MemberCall.Run)),
    };

    /// <summary>
    /// Only the first space splits: "tap No thanks" gives "tap" and "No thanks". A single word
    /// comes back with an empty remainder, never null.
    /// </summary>
    public static (string Word, string Remainder) SplitWord(string text) =>
        text.Split(' ', 2, StringSplitOptions.TrimEntries) is [string word, string remainder] ? (word, remainder) : (text, "");

    private static void Shot(PlaySession session, string path)
    {
        // One script serves both for a windowless test and for taking pictures.
        if (session.Options.HasWindow)
        {
            session.Shot(Required(path));
        }
        else
        {
            // The boot happens here too, so that later steps find the game in the same state with
            // or without a window.
            session.Boot();
            Console.WriteLine($"{path} is not taken without --window.");
        }
    }

    private static void Journal(PlaySession session, string text)
    {
        (string name, string wanted) = SplitWord(text);
        string[] parts = name.Split('.', 2);
        // Only the first dot separates, so A.B.C means service A and call B.C.
        session.Journal(parts[0], parts.Length == 2 ? parts[1] : throw Expected("SERVICE.CALL", name), wanted);
    }

    /// <summary>
    /// A missing second coordinate reaches Number as empty text and is refused there.
    /// </summary>
    private static void AtPoint(string text, Action<float, float> act) => WithKey(text, (x, y) => act(Number(x), Number(y)));

    /// <summary>
    /// Only the key is required. The value may be empty, as for a call without arguments.
    /// </summary>
    private static void WithKey(string text, Action<string, string> act)
    {
        (string key, string value) = SplitWord(Required(text));
        act(key, value);
    }

    private static string Required(string text) => text != "" ? text : throw new PlaytestException("This step needs a value.");

    /// <summary>
    /// Quotes keep spaces at the ends, which SplitWord would trim. They come off before the check,
    /// so an empty pair is refused as well.
    /// </summary>
    private static string Pattern(string text) => Required(text is ['"', .. string quoted, '"'] ? quoted : text);

    /// <summary>
    /// TryParse accepts NaN and Infinity, hence the test for a finite number. The invariant culture
    /// makes 0.5 mean the same on every machine.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw Expected("a number", text);

    /// <summary>
    /// The comparison is case-sensitive: "On" is refused and does not count as off.
    /// </summary>
    private static bool IsOn(string text) => text is "on" or "off" ? text == "on" : throw Expected("on or off", text);

    private static Key KeyNamed(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Key key) && key != Key.None
            ? key
            : throw Expected($"one of {string.Join(", ", Enum.GetNames<Key>()[1..])}", name);

    /// <summary>
    /// The last letter picks the unit and Number reads the rest with its sign: "-2h" is minus two
    /// hours. A bare "90" has no unit and is refused.
    /// </summary>
    private static TimeSpan Span(string text) => text switch
    {
        [.. string amount, 's'] => TimeSpan.FromSeconds(Number(amount)),
        [.. string amount, 'm'] => TimeSpan.FromMinutes(Number(amount)),
        [.. string amount, 'h'] => TimeSpan.FromHours(Number(amount)),
        [.. string amount, 'd'] => TimeSpan.FromDays(Number(amount)),
        _ => throw Expected("a span such as +30s, +10m, -2h or +1d", text),
    };

    /// <summary>
    /// Returns the exception for the caller to throw, which lets the parsers stay single
    /// expressions.
    /// </summary>
    private static PlaytestException Expected(string what, string text) => new($"Expected {what}, not '{text}'.");
}
