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

    private static readonly TourStop Podium =
        new("podium", "solve; until 100%; tap Actions/Unlock; journal max.closedRewarded; until NEW SKIN!", "tap Actions/Equip; onward");

    private readonly TempFolder _folder = new();

    /// <summary>The date, what comes before the tour, and the stops that the date changes or that only it has.</summary>
    public static readonly TheoryData<string, string, string[]> Tours = new()
    {
        { Christmas, "", [.. Tour.Stops.Select(stop => stop.Screen).Where(screen => screen is not ("halloween" or "black_friday"))] },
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

    public void Dispose() => _folder.Dispose();

    private static IEnumerable<string> Visit(TourStop stop) =>
        [$"# {stop.Screen}", .. Steps(stop.Opening), "filled", .. Steps(stop.Leaving), "filled"];

    private static string[] Steps(string steps) => steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
