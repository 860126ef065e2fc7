using System.Globalization;
using _Game.HalloweenSystem.Scripts.UI;
using _Game.Scripts.UI;
using Korvel.LevelManagement;
using Plumfall.Playtest;
using Quenmoor.Areas;
using Quenmoor.DailyDeal;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Plumfall.Tests;

/// <summary>Before the first move, the buttons of a level's entrance leave its exit, the exit's mat and every pickup in sight.</summary>
public class EntranceClearTests
{
    /// <summary>The side buttons take this long to pop in.</summary>
    private const double Settle = 1.5;

    [Theory]
    [InlineData("2026-06-01", "")]
    [InlineData("2026-10-25", "HalloweenButton")]
    [InlineData("2026-11-27", "BlackFridayButton")]
    [InlineData("2026-12-20", "ChristmasButton")]
    public void OnEveryLevelTheEntranceLeavesTheExitAndThePickupsInSight(string date, string eventButton) => Sandbox.Run(() =>
    {
        using var session = PlaySession.Start($"--now {date}T12:00:00Z");
        var usher = new Usher(session);
        usher.ReachLevel();
        // The deal's button shows from a player's second start; it stands in the left column.
        SkinDealSystem deal = Scenes.Find<SkinDealSystem>()!;
        deal.OnSkinDealEnabledChanged(true);
        deal.OnSkinDealEnabledChanged(true);
        Assert.True(deal.HasOffer, "The daily deal offers nothing, so its button is not looked at.");
        // Halloween's button shows once its first level has been played.
        SaveGameSystem.Data.isHalloweenEventOnboardingLevelPlayed = true;
        LevelController levels = GameController.Instance.NormalLevelController;
        int count = GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;
        SortedSet<string> problems = new(StringComparer.Ordinal);
        HashSet<string> shown = [];
        for (int index = 0; index < count; index++)
        {
            levels.SaveLevelIndex(index);
            levels.StartCurrentLevel();
            usher.ReachLevel();
            session.Wait(Settle);
            string level = $"level {(index + 1).ToString(CultureInfo.InvariantCulture)}";
            List<(string Name, Rect Area)> buttons = [.. EntranceButtons()];
            shown.UnionWith(buttons.Select(button => button.Name));
            foreach ((string thing, Rect picture) in NeededThings())
            {
                foreach ((string name, Rect area) in buttons.Where(button => !button.Area.Intersect(picture).IsEmpty))
                {
                    problems.Add($"{level}: {name} lies over {thing}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.Contains("OpenDeal", shown);
        Assert.True(eventButton.Length == 0 || shown.Contains(eventButton), $"The {eventButton} never showed: {string.Join(", ", shown)}");
    });

    /// <summary>
    /// The cauldron that catches a pumpkin comes in while the cat runs on, and leaves the way out in sight. The pumpkin that flies
    /// into it passes over the room in a moment, as it should.
    /// </summary>
    [Fact]
    public void TheCauldronThatCatchesAPumpkinLeavesTheExitInSight() => Sandbox.Run(() =>
    {
        using var session = new PlaySession(PlayOptions.Parse("--now 2026-10-25T12:00:00Z"));
        session.Setting(LevelController.IOKey_LastNormalLevelIndex, "4");
        SortedSet<string> problems = new(StringComparer.Ordinal);
        bool isSeen = false;
        session.FrameEnded += () =>
        {
            if (Scenes.FindAll<HalloweenGamePanel>().FirstOrDefault()?.Owner.Find("Rest") is not { } rest
                || !GameController.Instance.IsLevelRunningNormally)
            {
                return;
            }

            List<Rect> cauldron =
            [
                .. UiTree.Collect().Where(item => item.IsVisible && item.Graphic.Owner.IsWithin(rest))
                    .Select(item => item.Graphic.RectTransform.ScreenRect.Intersect(item.Clip)),
            ];
            isSeen |= cauldron.Count > 0;
            foreach ((string thing, Rect picture) in NeededThings().Where(thing => cauldron.Any(part => !part.Intersect(thing.Picture).IsEmpty)))
            {
                problems.Add($"the cauldron lies over {thing}");
            }
        };

        new Usher(session).ReachLevel();
        new Pilot(session).Solve();

        Assert.True(isSeen, "No pumpkin was caught on the way.");
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    /// <summary>The hand that shows Halloween's new button points at it from the room's side, and leaves its timer in sight.</summary>
    [Fact]
    public void TheHandThatShowsHalloweensButtonLeavesItsTimerInSight() => Sandbox.Run(() =>
    {
        using var session = new PlaySession(PlayOptions.Parse("--now 2026-10-25T12:00:00Z"));
        // Its first level, level 5, is won; the button and its hand come at the next.
        session.Play("setting CrossPromotionShown 1\nsetting LastLevelIndex 4\nonward\nsolve\ntap Continue\nuntil HalloweenButton\nwait 1");

        SceneObject hand = Scenes.Find<UI_OnboardingWithHolePage>()!.Owner.Find("Finger/Hand")!;
        SceneObject timer = Scenes.Find<HalloweenMenuButton>()!.Owner.Find("Face/Timer")!;
        Assert.True(hand.IsActiveInHierarchy, "The hand does not show.");
        Rect handArea = hand.RectTransform.ScreenRect;
        Rect timerArea = timer.RectTransform.ScreenRect;
        Assert.True(handArea.Intersect(timerArea).IsEmpty, $"The hand at {handArea} lies over the timer at {timerArea}.");
    });

    /// <summary>What the entrance and the kitten's button beside it draw, by the name of the entrance's child that holds it.</summary>
    private static IEnumerable<(string Name, Rect Area)> EntranceButtons()
    {
        SceneObject entrance = GameController.Instance.UiManager.obj_EntranceHUDRoot;
        SceneObject[] kitten = [.. Scenes.FindAll<FeedTheKitty_UIPage_Main>().Select(page => page.Owner)];
        // The kit's shine round a new button is a glow that the room shows through.
        foreach (UiItem item in UiTree.Collect().Where(item => item.IsVisible && item.Graphic.Owner.Name != "Glow"))
        {
            SceneObject owner = item.Graphic.Owner;
            Rect area = item.Graphic.RectTransform.ScreenRect.Intersect(item.Clip);
            if (owner.IsWithin(entrance))
            {
                yield return (ChildOfColumn(owner, entrance), area);
            }
            else if (kitten.FirstOrDefault(owner.IsWithin) is { } page)
            {
                yield return (page.Name, area);
            }
        }
    }

    /// <summary>The button that the graphic belongs to: a child of a column, or of the entrance itself.</summary>
    private static string ChildOfColumn(SceneObject graphic, SceneObject entrance)
    {
        List<string> names = [];
        for (SceneObject? thing = graphic; thing != null && thing != entrance; thing = thing.Parent)
        {
            names.Insert(0, thing.Name);
        }

        return names.Count > 1 && names[0] is "Left" or "Right" ? names[1] : names[0];
    }

    /// <summary>The exit, its mat and each pickup that lies in the level.</summary>
    private static IEnumerable<(string Name, Rect Picture)> NeededThings()
    {
        Camera camera = Camera.Main!;
        foreach (LevelSuccessArea exit in Scenes.FindAll<LevelSuccessArea>())
        {
            yield return ("the exit", ScreenPicture.Of(exit.Owner, camera));
            yield return ("the exit's mat", ScreenPicture.Of(exit.Owner.Find("Arch/Mat")!, camera));
        }

        foreach (SceneObject pickup in LevelPickups.Lying())
        {
            yield return ($"the pickup {pickup.Name}", ScreenPicture.Of(pickup, camera));
        }
    }
}
