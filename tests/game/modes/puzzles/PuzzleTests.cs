/*
 * Tests the puzzle mode from the first offer to the album's reward, mixing played levels with
 * direct calls on the mode's data. Start plays to a level with the test content, lets the test
 * prepare stored settings and only then starts the mode. Puzzle state lives in stored settings
 * under keys that end in the puzzle's name, which the tests write and read directly. The first
 * test leaves Start out, to see the game with the mode inactive.
 */
using System.Globalization;
using Korvel.Core;
using Plumfall.Playtest;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Puzzles;
using static Quenmoor.Puzzles.PuzzleData;

namespace Plumfall.Tests.Game.Modes;

public sealed class PuzzleTests
{
    private const string Beach = "Beach Day";
    private const string Campfire = "Campfire";
    private const string DayTrips = "Day Trips";

    private static PuzzleSystemController Puzzles => PuzzleSystemController.Instance;

    private static CollectionData Data => Puzzles.GetCollectionData();

    private static bool HasPiece => Scenes.Find<PuzzlePieceCollectible>() != null;

    [Fact]
    public void TheShippedGameBuildsNothingOfTheMode() => Sandbox.Run(() =>
    {
        // Neither the test content nor StartIt is used here, so the mode has nothing to build
        // from.
        using var game = new PlaySession();
        game.Play("setting LastLevelIndex 7\nonward");

        Assert.False(Puzzles.IsActive);
        Assert.Empty(Puzzles.Owner.Children);
        Assert.False(HasPiece);
        // The collectible exists in the level, but it is inactive and must not have been given any
        // children.
        Assert.Empty(Scenes.Find<PuzzlePieceCollectible>(includeInactive: true)!.Owner.Children);
    });

    [Fact]
    public void APieceSurvivesALossAndLiesOnlyOnItsLevels() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(levelIndex: 4);
        game.Play("solve\ntap Continue\nuntil Level 6\nwait 1");
        Assert.False(game.Screen().Has("PuzzleButton") || game.Screen().Has("DAILY PUZZLE"));

        game.Play("solve\ntap Continue\ntap Right/Pick\nwait 0.1");
        // After one pick the other choice has to be gone almost at once, or a second puzzle could
        // be picked.
        Assert.False(game.Screen().Has("Left/Pick"));
        game.Play("gone DAILY PUZZLE\nsteer go 0 1");
        // The level is failed before the piece is reached, so no piece may be completed and the
        // level must offer it again.
        GameController.Instance.NormalLevelController.SetCurrentLevelFailed(default, 0);
        game.Play("onward");
        PuzzleData puzzle = Data.GetCurrentPuzzleData()!;
        Assert.Empty(puzzle.GetCompletedPieces);
        Assert.Equal([7, 11, 18, 27, 31], puzzle.GetPuzzleLevels.Take(5));
        Assert.Equal(51, puzzle.GetPuzzleLevels.Count);

        int target = puzzle.GetCurrentTargetPiece();
        game.Play("steer go 2 -2; go 2 2.5; go 0 3; go 0 4\nuntil NEW PIECE!\nonward");
        // Pieces are stored as a list of numbers in brackets, here with the one just found. The
        // target has to move on to another piece.
        Assert.Equal($"[{target}]", StoredSettings.GetString("Puzzle_Pieces" + puzzle.Name));
        Assert.NotEqual(target, puzzle.GetCurrentTargetPiece());
        // The puzzle's levels go from 7 straight to 11, so the next level has no piece.
        Assert.False(HasPiece);
    });

    [Fact]
    public void OffersFavourTheNearlyFullCollectionAndCopeWithFewPuzzles() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        Data.CompletePuzzle("Balloon Ride");
        Data.CompletePuzzle("Picnic Time");
        Data.CompletePuzzle("Gone Fishing");
        // Asked ten times, because a single draw could put Beach first by chance.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(Beach, Puzzles.GetNewPuzzleOffers()[0].ID));

        // Started but not current, as after two revives.
        SetState(Beach, PuzzleState.Started);
        // A puzzle that is already started takes up no place in the offer, so both places go to
        // other puzzles.
        Assert.Equal(2, Puzzles.GetNewPuzzleOffers().Count(offer => offer.ID != Beach));

        Data.CompleteCollection("Night Tales");
        // Without this date the puzzles completed today are not what holds the offer back. It
        // stays away because no unstarted puzzle is left.
        StoredSettings.Delete("LastPuzzleCompletedDate");
        game.Play("solve\ntap Continue\nuntil Level 8\nwait 1");
        Assert.False(game.Screen().Has("DAILY PUZZLE"));

        // Makes one puzzle available again, so the offer has a single choice and no right side.
        SetState(Campfire, PuzzleState.NonStarted);
        game.Play("solve\ntap Continue\nuntil NIGHT TALES 3/4\nwait 1");
        Assert.False(game.Screen().Has("Right/Pick"));
        // Closing the window without a pick still starts the only puzzle on offer.
        game.Play("tap Window/Close");
        Assert.Equal(Campfire, Puzzles.GetCurrentPuzzleUIData().ID);
    });

    [Fact]
    public void OnlyAPuzzleOfAnEarlierDayFailsAndDamagedSettingsDoNoHarm() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(prepare: () =>
        {
            // Beach gets a start date and a piece list that cannot be read, next to Campfire,
            // which was properly started a day ago.
            SetState(Beach, PuzzleState.Started);
            StoredSettings.SetString("Start_Date" + Beach, "some day");
            StoredSettings.SetString("Puzzle_Pieces" + Beach, "[1,");
            StartYesterday(Campfire);
        });

        // The unreadable date must not make Beach fail, and the broken list counts as no pieces.
        // Campfire fails because its day is over.
        Assert.Equal((Beach, 0), (Puzzles.GetCurrentPuzzleUIData().ID, Puzzles.GetCurrentPuzzleUIData().CompletedPieces.Count));
        Assert.Equal((int)PuzzleState.FailCompleted, StoredSettings.GetInt("Puzzle_State" + Campfire));
        Assert.Contains(game.Log, entry => entry.ToString()!.Contains("is not a list of numbers"));
    });

    [Fact]
    public void WithoutAVideoTheFailScreenSaysSoAndStays() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(prepare: () => StartYesterday(Beach), script: "network off");
        game.Play("tap KeepPuzzle\nuntil No video is ready*\ngone No video is ready*\nuntil TIME IS UP!");
        Assert.False(Puzzles.CheckIsThereActivePuzzle());
    });

    [Fact]
    public void TheCountdownStopsAtMidnight() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        Data.StartNewPuzzle(Beach, 7);
        Puzzles.TryShowButton();
        // Moves the clock to ten seconds before midnight of the same day. From 00:00:05 the wait
        // runs about five seconds past midnight, where the countdown must rest at zero instead of
        // going below it.
        Clock.Shift(new TimeSpan(23, 59, 50) - Clock.Now.TimeOfDay);
        game.Play("tap PuzzleButton\nuntil Event ends in: 00:00:05\nwait 10");
        Assert.True(game.Screen().Has("Event ends in: 00:00:00"));
    });

    [Fact]
    public void TheAlbumRevivesOnceTodaysPuzzleIsDoneAndPaysItsRewardOnce() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(prepare: () => SetState(Beach, PuzzleState.FailCompleted));
        Puzzles.TryShowButton();
        game.Play("tap PuzzleButton\nuntil ALBUM\nwait 1");
        // With no puzzle completed today, the failed one cannot be revived yet. Completing
        // Campfire below makes the button appear.
        Assert.False(game.Screen().Has("Revive"));

        Data.CompletePuzzle(Campfire);
        // The journal step waits for the video to close with its reward, since the revival depends
        // on it.
        game.Play("tap Page/Close\ntap PuzzleButton\ntap Revive\njournal max.closedRewarded\nwait 0.5\ngone ALBUM");
        Assert.Equal(Beach, Puzzles.GetCurrentPuzzleUIData().ID);
        Assert.True(HasPiece);

        Puzzles.CompleteCollection(DayTrips);
        // The album is closed and opened again, because the reward button must stay away on a new
        // visit too.
        game.Play("tap PuzzleButton\ntap GetReward\ntap Claim\ngone FULL SET!\ntap Page/Close\ntap PuzzleButton\nwait 1");
        Assert.False(game.Screen().Has("GetReward"));
        Assert.All(Puzzles.GetRewards(DayTrips), reward => Assert.True(SystemProvider.Get<ICosmeticsSystem>()!.IsUnlocked(reward)));
        Assert.True(Data.GetCollection(DayTrips).IsRewardCollected());

        Scenes.Find<PuzzleUI_Controller>()!.OpenCollectionPanel(Campfire);
        game.Wait(1);
        // The album opens scrolled to the collection of the given puzzle. Position 0 is the lower
        // end of the scroll view.
        Assert.Equal(0, Scenes.Find<PuzzleUI_Collection>()!.Owner.GetInChildren<ScrollView>()!.VerticalNormalizedPosition, 0.01);
    });

    private static void SetState(string puzzle, PuzzleState state) => StoredSettings.SetInt("Puzzle_State" + puzzle, (int)state);

    private static void StartYesterday(string puzzle)
    {
        SetState(puzzle, PuzzleState.Started);
        // Yesterday is counted from the game's clock, not the machine's, and is written in the
        // format of the current culture.
        StoredSettings.SetString("Start_Date" + puzzle, Clock.Now.AddDays(-1).ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// The script runs before the level is played, but prepare runs after it and before StartIt, so
    /// the mode reads the prepared settings when it starts.
    /// </summary>
    private static PlaySession Start(int levelIndex = 6, Action? prepare = null, string script = "")
    {
        var game = new PlaySession();
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as they are. The button level 9999 lies far above the levels played here.
        game.Play($$"""
            options --content "{{Repository.PathOf("tests/scenarios/puzzles/content")}}"
            remote OfferPopupRules {}
            setting CrossPromotionShown 1
            remote KittyCareRemoteConfigParameter {"OnboardingButtonLevel":9999}
            setting LastLevelIndex {{levelIndex}}
            {{script}}
            onward
            """);
        prepare?.Invoke();
        Puzzles.StartIt();
        return game;
    }
}
