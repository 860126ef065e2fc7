/*
 * Declares the command line's options once, as static objects that AddTo registers on a command
 * and From looks values up by. Custom parsers check the text during parsing and end in a value or
 * in Refuse, which records an error. ToRuntimeOptions passes the record on to the runtime with the
 * data folder settled; Size and IsSmoothingForced are not part of that and are read from the
 * record itself.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Plumfall.Game;

namespace Plumfall.Desktop;

/// <summary>A width and a height in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height);

/// <summary>What the command line says about a run. The game and the playtest tool take the same options.</summary>
public sealed record LaunchOptions
{
    internal const int ShortestSide = 90;
    internal const int LongestSide = 8192;

    /// <summary>
    /// K takes Z, an offset such as +02:00 or nothing, and the fraction may be left out. Without an
    /// offset the time is local, so a bare date means local midnight.
    /// </summary>
    private static readonly string[] TimeFormats = ["yyyy-MM-dd", "yyyy-MM-dd'T'HH:mmK", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK"];

    private static readonly string TimeExpected =
        $"a time from {TimeText(Clock.EarliestStart)} to {TimeText(Clock.LatestStart)}, such as 2026-06-01T12:00:00Z";

    private static readonly Option<string?> DataFolderOption =
        Define("--data-dir", "DIR", "Where progress, settings and the log are kept.", ParseFolder);

    private static readonly Option<PixelSize?> SizeOption = Define("--size", "WxH", "The window's size, such as 540x960.", ParseSize);

    private static readonly Option<string?> LinkOption = Define<string?>("--link", "URL", "A link to open in the game.");

    /// <summary>
    /// The years in this text are fixed, while ParseTime asks Clock: a change to Clock's range has
    /// to be repeated here.
    /// </summary>
    private static readonly Option<DateTimeOffset?> NowOption =
        Define("--now", "TIME", "Where the wall clock starts (ISO 8601, from 1602 to 9998).", ParseTime);

    private static readonly Option<int?> SeedOption = Define("--seed", "N", "The seed of all randomness.", ParseSeed);

    private static readonly Option<bool> VerboseOption = Define<bool>("--verbose", null, "Log everything.");

    private static readonly Option<bool> SmoothOption =
        Define<bool>("--smooth", null, "Smooth edges and shadows even without a graphics card.");

    /// <summary>None stands for the platform's per-user data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>None fits the window to the monitor.</summary>
    public PixelSize? Size { get; init; }

    /// <summary>None also for a blank one, which is no link.</summary>
    public string? Link { get; init; }

    public DateTimeOffset? Now { get; init; }

    public int? Seed { get; init; }

    public bool IsVerbose { get; init; }

    public bool IsSmoothingForced { get; init; }

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back as no path at all, and
    /// the result would be relative to the working directory.
    /// </summary>
    private static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plumfall");

    /// <summary>Gives the options to a command and to its subcommands.</summary>
    public static void AddTo(Command command)
    {
        Option[] options = [DataFolderOption, SizeOption, LinkOption, NowOption, SeedOption, VerboseOption, SmoothOption];
        Array.ForEach(options, command.Options.Add);
    }

    /// <summary>
    /// An option that was not given stays null or false, so a seed of 0 differs from no seed.
    /// </summary>
    public static LaunchOptions From(ParseResult result) => new()
    {
        DataFolder = result.GetValue(DataFolderOption),
        Size = result.GetValue(SizeOption),
        Link = string.IsNullOrWhiteSpace(result.GetValue(LinkOption)) ? null : result.GetValue(LinkOption),
        Now = result.GetValue(NowOption),
        Seed = result.GetValue(SeedOption),
        IsVerbose = result.GetValue(VerboseOption),
        IsSmoothingForced = result.GetValue(SmoothOption),
    };

    /// <summary>
    /// A relative folder is resolved against the working directory, and "saves/" and "saves" become
    /// the same text. SingleInstance hashes a folder's text into its pipe name, so two spellings
    /// would mean two pipes.
    /// </summary>
    public RuntimeOptions ToRuntimeOptions() => new()
    {
        DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder ?? UserDataFolder)),
        Assemblies = GameAssembly.WithServices,
        StartTime = Now,
        Seed = Seed,
        LaunchUrl = Link,
        IsVerbose = IsVerbose,
    };

    private static Option<T> Define<T>(string name, string? valueName, string description, Func<ArgumentResult, T>? parse = null) =>
        new(name) { HelpName = valueName, Description = description, CustomParser = parse, Recursive = true };

    private static string? ParseFolder(ArgumentResult result) =>
        string.IsNullOrWhiteSpace(result.Tokens[0].Value) ? Refuse<string?>(result, "a folder") : result.Tokens[0].Value;

    /// <summary>
    /// Exactly two parts are needed: "540X960" passes, "540" and "540x960x2" are refused.
    /// </summary>
    private static PixelSize? ParseSize(ArgumentResult result) =>
        result.Tokens[0].Value.Split('x', 'X') is [string across, string down]
        && TryParseSide(across, out int width) && TryParseSide(down, out int height)
            ? new PixelSize(width, height)
            : Refuse<PixelSize?>(result, $"a size such as 540x960, each side from {ShortestSide} to {LongestSide}");

    /// <summary>
    /// Both limits are included, so 90 passes and 89 does not. A number too large for an int fails
    /// in TryParse.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out side) && side is >= ShortestSide and <= LongestSide;

    private static DateTimeOffset? ParseTime(ArgumentResult result) =>
        DateTimeOffset.TryParseExact(result.Tokens[0].Value, TimeFormats, CultureInfo.InvariantCulture, default, out DateTimeOffset time)
        && Clock.CanStartAt(time)
            ? time
            : Refuse<DateTimeOffset?>(result, TimeExpected);

    /// <summary>
    /// The Z is literal text and nothing is converted, so the time must already be in UTC.
    /// </summary>
    private static string TimeText(DateTime time) => time.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private static int? ParseSeed(ArgumentResult result) =>
        int.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out int seed) ? seed : Refuse<int?>(result, "a whole number");

    /// <summary>
    /// Gives null for the nullable types used here. The recorded error, not the null, is what tells
    /// a refused value from an absent one, and CommandLine.Run turns it into WrongUsage if the run
    /// fails.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult result, string expected)
    {
        result.AddError($"{(result.Parent as OptionResult)?.Option.Name} takes {expected}, not '{result.Tokens[0].Value}'.");
        return default;
    }
}
