/*
 * Carries a session's settings from the command line or a script's options step to the boot, and
 * on to a second process after a restart. From and Parse read them through the same Option
 * objects, With merges a later set over an earlier one, ToRuntimeOptions prepares the boot and
 * ToArguments writes them out again. What was not given stays null or false until the boot, which
 * is how With knows what to keep. Flags are merged with "or", so a later set can turn one on but
 * not off. A new option must be added to AddTo, From, With and ToArguments alike.
 */
using System.CommandLine;
using System.Globalization;
using Plumfall.Desktop;

namespace Plumfall.Playtest;

/// <summary>How a session runs: the game's launch options and those of the tool.</summary>
public sealed record PlayOptions
{
    /// <summary>
    /// Filled in by ToRuntimeOptions and not by From, since With would otherwise take the default
    /// for a given seed and lose an earlier one.
    /// </summary>
    internal const int DefaultSeed = 1;

    private static readonly DateTimeOffset DefaultStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// These objects are also the keys by which From looks up the parsed values, so AddTo must
    /// register these same instances.
    /// </summary>
    private static readonly Option<bool> WindowOption = Define<bool>("--window", null, "Open the window, which screenshots need.");
    private static readonly Option<bool> RealTimeOption = Define<bool>("--real-time", null, "Draw every frame, at a player's pace.");
    /// <summary>
    /// Nullable, because 0 is a real limit: it fails at the first frame that lacks a picture.
    /// </summary>
    private static readonly Option<int?> FilledWithinOption = Define<int?>(
        "--filled-within", "FRAMES", "Draw every frame, back to back, and fail when the screen lacks a picture for more frames in a row.");
    private static readonly Option<bool> DebugBuildOption = Define<bool>("--debug-build", null, "Run as the development build.");
    private static readonly Option<string?> SceneOption = Define<string?>("--scene", "NAME", "Boot this scene instead of the first.");
    private static readonly Option<string?> ContentOption = Define<string?>("--content", "DIR", "Content to lay over the shipped.");

    /// <summary>Without a data folder the session makes a temporary one.</summary>
    public LaunchOptions Launch { get; init; } = new();

    /// <summary>
    /// Decides whether Boot opens a GameWindow; without one PlaySession.Window stays null.
    /// </summary>
    public bool HasWindow { get; init; }

    /// <summary>
    /// Takes precedence in PlaySession.Frames: with it set, frames go through ShowFrame and not
    /// through the FilledWithin check.
    /// </summary>
    public bool IsRealTime { get; init; }

    /// <summary>The most frames in a row that may show the screen without all of its pictures; none when frames are not all drawn.</summary>
    public int? FilledWithin { get; init; }

    public bool IsDebugBuild { get; init; }

    /// <summary>
    /// Null boots the first scene; a name that does not exist fails in Boot.
    /// </summary>
    public string? Scene { get; init; }

    public string? ContentFolder { get; init; }

    /// <summary>Gives the options to a command and to its verbs.</summary>
    public static void AddTo(Command command)
    {
        LaunchOptions.AddTo(command);
        // The type argument is spelled out because the array mixes Option<bool>, Option<int?> and
        // Option<string?>.
        Array.ForEach<Option>([WindowOption, RealTimeOption, FilledWithinOption, DebugBuildOption, SceneOption, ContentOption], command.Options.Add);
    }

    /// <summary>
    /// Real time and the fill check both imply a window, which DrawFilled relies on without a null
    /// check. So "--filled-within 0" alone opens one.
    /// </summary>
    public static PlayOptions From(ParseResult result) => new()
    {
        Launch = LaunchOptions.From(result),
        HasWindow = result.GetValue(WindowOption) || result.GetValue(RealTimeOption) || result.GetValue(FilledWithinOption) != null,
        IsRealTime = result.GetValue(RealTimeOption),
        FilledWithin = result.GetValue(FilledWithinOption),
        IsDebugBuild = result.GetValue(DebugBuildOption),
        Scene = result.GetValue(SceneOption),
        ContentFolder = result.GetValue(ContentOption),
    };

    /// <summary>Reads options as they are written on the command line: "--now 2026-10-25 --seed 7".</summary>
    public static PlayOptions Parse(string text)
    {
        var command = new Command("options");
        AddTo(command);
        ParseResult result = command.Parse(text);
        // Only the first error is reported; PlayScript puts the line number before it.
        return result.Errors.Count == 0 ? From(result) : throw new PlaytestException(result.Errors[0].Message);
    }

    /// <summary>These options, with whatever the others set laid over them.</summary>
    internal PlayOptions With(PlayOptions other) => new()
    {
        Launch = new LaunchOptions
        {
            DataFolder = other.Launch.DataFolder ?? Launch.DataFolder,
            Size = other.Launch.Size ?? Launch.Size,
            Link = other.Launch.Link ?? Launch.Link,
            Now = other.Launch.Now ?? Launch.Now,
            Seed = other.Launch.Seed ?? Launch.Seed,
            IsVerbose = other.Launch.IsVerbose || Launch.IsVerbose,
            IsSmoothingForced = other.Launch.IsSmoothingForced || Launch.IsSmoothingForced,
        },
        HasWindow = other.HasWindow || HasWindow,
        IsRealTime = other.IsRealTime || IsRealTime,
        FilledWithin = other.FilledWithin ?? FilledWithin,
        IsDebugBuild = other.IsDebugBuild || IsDebugBuild,
        Scene = other.Scene ?? Scene,
        ContentFolder = other.ContentFolder ?? ContentFolder,
    };

    internal RuntimeOptions ToRuntimeOptions()
    {
        // Boot calls this before it claims the data folder, so a mistyped folder fails with
        // nothing started.
        if (ContentFolder != null && !Directory.Exists(ContentFolder))
        {
            throw new PlaytestException($"There is no content folder {ContentFolder}.");
        }

        RuntimeOptions options = Launch.ToRuntimeOptions();
        // Launch options come first and defaults fill only the gaps. The content folder goes after
        // those already listed.
        return options with
        {
            StartTime = options.StartTime ?? DefaultStart,
            Seed = options.Seed ?? DefaultSeed,
            IsDebugBuild = options.IsDebugBuild || IsDebugBuild,
            ContentFolders = ContentFolder == null ? options.ContentFolders : [.. options.ContentFolders, ContentFolder],
        };
    }

    /// <summary>
    /// The reverse of From, used by Restart. With seed 7 and a window it yields "--seed=7" and
    /// "--window". The "O" format keeps the clock's fractions and offset, so the second run starts
    /// at exactly the moment the first one stopped.
    /// </summary>
    internal IEnumerable<string> ToArguments()
    {
        (string Name, string? Value)[] values =
        [
            ("--data-dir", Launch.DataFolder),
            ("--size", Launch.Size is { } size ? $"{size.Width}x{size.Height}" : null),
            ("--link", Launch.Link),
            ("--now", Launch.Now?.ToString("O", CultureInfo.InvariantCulture)),
            ("--seed", Launch.Seed?.ToString(CultureInfo.InvariantCulture)),
            (SceneOption.Name, Scene),
            (ContentOption.Name, ContentFolder),
            (FilledWithinOption.Name, FilledWithin?.ToString(CultureInfo.InvariantCulture)),
        ];
        (string Name, bool IsSet)[] flags =
        [
            ("--verbose", Launch.IsVerbose),
            ("--smooth", Launch.IsSmoothingForced),
            (WindowOption.Name, HasWindow),
            (RealTimeOption.Name, IsRealTime),
            (DebugBuildOption.Name, IsDebugBuild),
        ];
        // Unset values are left out so that they stay unset in the second process. Name and value
        // form one argument, so a value that starts with a dash is not taken for an option.
        return values.Where(option => option.Value != null).Select(option => $"{option.Name}={option.Value}")
            .Concat(flags.Where(flag => flag.IsSet).Select(flag => flag.Name));
    }

    /// <summary>
    /// Recursive makes an option valid on the verbs below the command it is added to.
    /// </summary>
    private static Option<T> Define<T>(string name, string? valueName, string description) =>
        new(name) { HelpName = valueName, Description = description, Recursive = true };
}
