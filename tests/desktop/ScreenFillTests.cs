using Plumfall.Playtest;

namespace Plumfall.Tests;

/// <summary>
/// Every picture of a screen, in the UI and in its camera views, is drawn within a few frames of the screen's opening, on each
/// screen of the bench's tour and at each date that changes one: a portrait inside a view once stayed out for as long as the view
/// was open.
/// </summary>
public sealed class ScreenFillTests : IDisposable
{
    // Frames in a row that may show a screen without some of its pictures. A late frame still paints one picture and, after two
    // that made nothing, begins a portrait, so that the closet's fill in took up to 72 frames on a computer busy past its cores.
    private const int MostFrames = 180;

    private const string Christmas = "2026-12-26T12:00:00Z";

    private const string FullBox = """
        remote MysteryBoxRemoteConfigParameter {"TargetGroupInfos":[{"BoxOpenInterval":1},{"BoxOpenInterval":1},{"BoxOpenInterval":1}]}
        """;

    // Level 5 of a fresh bar, whose win counts up to 25%.
    private const string CountingUp = """
        setting LastLevelIndex 4
        remote OfferPopupRules {}
        onward
        """;

    // A player past the side column's first offers, whose level the restart shows again with them.
    private const string Restarted = """
        setting LastLevelIndex 9
        remote OfferPopupRules {}
        onward
        until Starter
        restart
        until Starter
        filled
        """;

    // Frames in a row that the level may go without some of its pictures after a restart. Taking a picture a frame, with the side
    // buttons' portraits after them all, it took some 40; it now takes a few.
    private const int RestartFrames = 20;

    // Level 5 once the advert's cooldown from the start has passed: the advert after its win covers the result screen for over a
    // second, and the screen shows again for the frames of its close.
    private const string AdvertOverTheResult = """
        setting LastLevelIndex 4
        remote OfferPopupRules {}
        onward
        wait 30
        solve
        until 25%
        filled
        tap Continue
        until Back to the game in a moment
        gone Back to the game in a moment
        filled
        """;

    private static readonly TourStop Podium =
        new("podium", "solve; until 100%; tap Actions/Unlock; journal max.closedRewarded; until NEW SKIN!", "tap Actions/Equip; onward");

    private readonly TempFolder _folder = new();

    // The bench's tour at Christmas goes in two runs, each well within a test's time on a busy computer, where one took over five
    // minutes: the screens of level 10 and the tree, then those of its win and of the kitten's rescue on level 11.
    private static readonly string[] ChristmasTour =
        [.. Tour.Stops.Select(stop => stop.Screen).Where(screen => screen is not ("halloween" or "black_friday"))];

    private static readonly string[] WinAndRescue = ["result", "next_level", "rescue", "kitten_room"];

    /// <summary>The date, what comes before the tour, and the stops that the date changes or that only it has.</summary>
    public static readonly TheoryData<string, string, string[]> Tours = new()
    {
        { Christmas, "", [.. ChristmasTour.Except(WinAndRescue)] },
        { Christmas, "", WinAndRescue },
        { "2026-10-25T12:00:00Z", "", ["result", "next_level", "halloween"] },
        { "2026-11-25T12:00:00Z", "", ["black_friday", "offer", "purchase"] },
        { Christmas, FullBox, [Podium.Screen] },
    };

    [Theory]
    [MemberData(nameof(Tours))]
    public void EachScreenShowsAllItsPicturesWithinAFewFramesOfItsOpening(string now, string before, string[] screens)
    {
        TourStop[] stops = [.. screens.Select(screen => screen == Podium.Screen ? Podium : Tour.Stops.Single(stop => stop.Screen == screen))];
        string script = _folder.Write("tour.play", string.Join('\n', [before, Tour.Start, "filled", .. stops.SelectMany(Visit)]));

        (int exitCode, string output) = Sandbox.RunProgram(
            typeof(PlaySession).Assembly, ["run", script, "--now", now, "--filled-within", $"{MostFrames}"], Sandbox.Display);

        Assert.True(exitCode == 0, output);
    }

    /// <summary>
    /// The bar's percent counts up while the result screen fills in. A number still being painted once left the text blank for a
    /// frame at each step.
    /// </summary>
    [Fact]
    public void ACountGoingUpShowsItsLastNumberUntilTheNextIsPainted()
    {
        string script = _folder.Write("count.play", string.Join('\n', [CountingUp, "filled", "solve", "until 25%", "filled"]));

        (int exitCode, string output) = Sandbox.RunProgram(
            typeof(PlaySession).Assembly, ["run", script, "--filled-within", $"{MostFrames}"], Sandbox.Display);

        Assert.True(exitCode == 0, output);
    }

    /// <summary>
    /// The advert over the result screen once let its texts and its cat's view go, so that the screen showed again without them.
    /// The side buttons' portraits after a restart came after every other picture of the level, and a button showed a plain square.
    /// </summary>
    [Theory]
    [InlineData(AdvertOverTheResult, MostFrames)]
    [InlineData(Restarted, RestartFrames)]
    public void AScreenShowsAgainWithWhatItHadAndTheLevelAfterARestartFillsInAtOnce(string script, int frames)
    {
        (int exitCode, string output) = Sandbox.RunProgram(
            typeof(PlaySession).Assembly, ["run", _folder.Write("again.play", script), "--filled-within", $"{frames}"], Sandbox.Display);

        Assert.True(exitCode == 0, output);
    }

    public void Dispose() => _folder.Dispose();

    private static IEnumerable<string> Visit(TourStop stop) =>
        [$"# {stop.Screen}", .. Steps(stop.Opening), "filled", .. Steps(stop.Leaving), "filled"];

    private static string[] Steps(string steps) => steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
