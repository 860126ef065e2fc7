using System.Globalization;
using _Game.HalloweenSystem.Scripts;
using _Game.HalloweenSystem.Scripts.UI;
using _Game.Scripts.UI;
using Korvel.LevelManagement;
using Plumfall.Playtest;
using Quenmoor.Areas;
using Quenmoor.Cannons;
using Quenmoor.DailyDeal;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Guards;
using Quenmoor.Persistence;
using Quenmoor.Pickups;
using Quenmoor.Traps;

namespace Plumfall.Tests;

/// <summary>
/// Before the first move, the buttons of a level's entrance leave its exit, the exit's mat, every pickup and every danger in sight.
/// </summary>
public class EntranceClearTests
{
    /// <summary>The side buttons take this long to pop in.</summary>
    private const double Settle = 1.5;

    /// <summary>The level that holds the kitten's cage.</summary>
    private const int KittenLevelIndex = 10;

    /// <summary>Halloween's pumpkins lie in the levels from the fifth on.</summary>
    private const int FirstHalloweenLevelIndex = 4;

    /// <summary>
    /// Dangers in reach of a column that cannot move without a change to their level's puzzle. Level 34's cabinet stands in the one
    /// lane at the outer wall that its two guards' round leaves free, where an event's fourth button reaches; level 39's gun shoots
    /// from the wall along the row that the cat must cross, one cell from its path; level 40's fence runs from wall to wall.
    /// </summary>
    private static readonly HashSet<string> UnderAColumn = new(StringComparer.Ordinal)
    {
        "level 34: the hiding place Cabinet", "level 39: the gun Gun", "level 40: the laser Fence",
        "level 40: the left post of Fence",
    };

    [Theory]
    [InlineData("2026-06-01", "")]
    [InlineData("2026-10-25", "HalloweenButton")]
    [InlineData("2026-11-27", "BlackFridayButton")]
    [InlineData("2026-12-20", "ChristmasButton")]
    public void OnEveryLevelTheEntranceLeavesTheExitThePickupsAndTheDangersInSight(string date, string eventButton) => Sandbox.Run(() =>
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
        int count = GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;
        SortedSet<string> problems = new(StringComparer.Ordinal);
        HashSet<string> shown = [];
        SortedSet<string> passedOver = new(StringComparer.Ordinal);
        // A guard is looked at where he starts: he may walk under a column later, but out again.
        List<Sight> guards = [];
        bool isStarting = false;
        session.FrameEnded += () =>
        {
            if (isStarting && GameController.Instance.IsLevelRunningNormally && GuardsAtTheirPlaces() is { } seen)
            {
                (guards, isStarting) = (seen, false);
            }
        };
        for (int index = 0; index < count; index++)
        {
            isStarting = true;
            StartLevel(session, index);
            usher.ReachLevel();
            session.Wait(Settle);
            string level = $"level {(index + 1).ToString(CultureInfo.InvariantCulture)}";
            Assert.False(isStarting, $"The guards of {level} were not looked at as the level started.");
            List<(string Name, Rect Area)> buttons = [.. EntranceButtons()];
            shown.UnionWith(buttons.Select(button => button.Name));
            foreach (Sight thing in NeededThings().Concat(Dangers()).Concat(guards))
            {
                if (UnderAColumn.Contains($"{level}: {thing.Name}"))
                {
                    passedOver.Add($"{level}: {thing.Name}");
                    continue;
                }

                foreach ((string name, Rect area) in buttons.Where(button => thing.IsUnder(button.Area)))
                {
                    problems.Add($"{level}: {name} lies over {thing.Name}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.Equal(UnderAColumn.Order(StringComparer.Ordinal), passedOver);
        Assert.Contains("OpenDeal", shown);
        Assert.True(eventButton.Length == 0 || shown.Contains(eventButton), $"The {eventButton} never showed: {string.Join(", ", shown)}");
    });

    /// <summary>Starts the level itself, which the kitten's level must not take the place of.</summary>
    private static void StartLevel(PlaySession session, int index)
    {
        // The kitten is still to be rescued, a level later, as for a player who passes it by; else its level would be played in
        // place of every other one.
        if (index != KittenLevelIndex && FeedTheKittyDatabase.Instance.KittyRescueLevelNum == index + 1)
        {
            FeedTheKittyDatabase.Instance.SetKittyRescueLevelNum(index + 2, false);
        }

        LevelController levels = GameController.Instance.NormalLevelController;
        levels.SaveLevelIndex(index);
        levels.StartCurrentLevel();
        string scene = string.Create(CultureInfo.InvariantCulture, $"Level_{index + 1:00}");
        session.Until(() => Scenes.GetLoaded(scene) != null, what: $"{scene} itself, not another level in its place");
    }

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
            foreach (Sight thing in NeededThings().Where(thing => cauldron.Any(thing.IsUnder)))
            {
                problems.Add($"the cauldron lies over {thing.Name}");
            }
        };

        new Usher(session).ReachLevel();
        new Pilot(session).Solve();

        Assert.True(isSeen, "No pumpkin was caught on the way.");
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    /// <summary>
    /// Halloween's first level is whichever the player is at when the event begins, from the fifth on; the hint over its pumpkin
    /// leaves the exit, the other pickups and every danger in sight.
    /// </summary>
    [Fact]
    public void OnEveryLevelThatCanBeHalloweensFirstThePumpkinsHintLeavesTheRestInSight() => Sandbox.Run(() =>
    {
        using var session = PlaySession.Start("--now 2026-10-25T12:00:00Z");
        var usher = new Usher(session);
        usher.ReachLevel();
        int count = GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;
        SortedSet<string> problems = new(StringComparer.Ordinal);
        int hints = 0;
        for (int index = FirstHalloweenLevelIndex; index < count; index++)
        {
            StartLevel(session, index);
            usher.ReachLevel();
            session.Wait(Settle);
            Assert.True(GameController.Instance.IsHalloweenOnboardingLevel, $"Level {index + 1} is not Halloween's first.");
            if (Scenes.Find<CollectablePumpkin>() is not { } pumpkin || pumpkin.Owner.Find("Hint") is not { IsActiveInHierarchy: true } hint)
            {
                continue;
            }

            hints++;
            List<Rect> covers =
            [
                .. UiTree.Collect().Where(item => item.IsVisible && item.Graphic.Owner.IsWithin(hint))
                    .Select(item => item.Graphic.RectTransform.ScreenRect.Intersect(item.Clip)),
            ];
            string level = $"level {(index + 1).ToString(CultureInfo.InvariantCulture)}";
            foreach (Sight thing in NeededThings().Concat(Dangers()).Concat(Guards()).Where(thing => covers.Any(thing.IsUnder)))
            {
                problems.Add($"{level}: the pumpkin's hint lies over {thing.Name}");
            }
        }

        Assert.True(hints > count / 2, $"Only {hints} levels showed the pumpkin's hint.");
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
    private static IEnumerable<Sight> NeededThings()
    {
        Camera camera = Camera.Main!;
        foreach (LevelSuccessArea exit in Scenes.FindAll<LevelSuccessArea>())
        {
            yield return new("the exit", ScreenPicture.Of(exit.Owner, camera));
            yield return new("the exit's mat", ScreenPicture.Of(exit.Owner.Find("Arch/Mat")!, camera));
        }

        foreach (SceneObject pickup in LevelPickups.Lying())
        {
            yield return new($"the pickup {pickup.Name}", ScreenPicture.Of(pickup, camera));
        }
    }

    /// <summary>The traps that stand still, a laser that is on with its posts, and the switches, hiding places and portals.</summary>
    private static IEnumerable<Sight> Dangers()
    {
        Camera camera = Camera.Main!;
        IEnumerable<(string Kind, Component Thing)> traps = Scenes.FindAll<AutomaticGun>().Select(gun => ("gun", (Component)gun))
            .Concat(Scenes.FindAll<LaserWall>().Where(laser => laser.IsActive).Select(laser => ("laser", (Component)laser)))
            .Concat(Scenes.FindAll<Electricity>().Select(floor => ("electric floor", (Component)floor)))
            .Concat(Scenes.FindAll<LaserWallButton>().Select(button => ("switch", (Component)button)))
            .Concat(Scenes.FindAll<ElectricityButton>().Select(button => ("switch", (Component)button)))
            .Concat(Scenes.FindAll<Cabinet>().Select(cabinet => ("hiding place", (Component)cabinet)))
            .Concat(Scenes.FindAll<Teleport_Enter>().Select(pad => ("teleport", (Component)pad)))
            .Concat(Scenes.FindAll<BulletPortalEnter>().Select(portal => ("portal", (Component)portal)));
        foreach ((string kind, Component trap) in traps)
        {
            yield return Sight.Danger($"the {kind} {trap.Owner.Name}", ScreenPicture.Of(trap.Owner, camera));
        }

        // A post is narrow beside its beams: a button over its foot hides little of the laser, but much of the post.
        foreach (LaserWall laser in Scenes.FindAll<LaserWall>().Where(laser => laser.IsActive))
        {
            foreach (string side in (string[])["Left", "Right"])
            {
                Rect post = ScreenPicture.Of(laser.Owner.Find($"{side}/Post")!, camera);
                yield return Sight.Danger($"the {side.ToLowerInvariant()} post of {laser.Owner.Name}", post);
            }
        }
    }

    /// <summary>Each guard and his look-out, once every fan has been drawn; none before.</summary>
    /// <summary>The guards where they stand, without what they look out over.</summary>
    private static IEnumerable<Sight> Guards() => Scenes.FindAll<Police>().Where(guard => !guard.IsDead)
        .Select(guard => Sight.Danger($"the guard {guard.Owner.Name}", ScreenPicture.Of(guard.Owner, Camera.Main!)));

    private static List<Sight>? GuardsAtTheirPlaces()
    {
        Camera camera = Camera.Main!;
        List<Sight> seen = [];
        foreach (Police guard in Scenes.FindAll<Police>().Where(guard => !guard.IsDead))
        {
            MeshRenderer? fan = guard.Owner.GetAllInChildren<MeshRenderer>().FirstOrDefault(renderer => renderer.Owner.Name == "Fan");
            if (fan == null || fan.Mesh.Indices.Length == 0)
            {
                return null;
            }

            seen.Add(Sight.Danger($"the guard {guard.Owner.Name}", ScreenPicture.Of(guard.Owner, camera)));
            seen.Add(Sight.OfMesh($"the look-out of {guard.Owner.Name}", fan, camera));
        }

        return seen;
    }

    /// <summary>
    /// What a thing shows on the screen: a rectangle, or the triangles inside it where its shape is no box. The way out and the
    /// pickups must lie clear of every button; a danger is hidden where a button lies over as much of it as a sign may not.
    /// </summary>
    private sealed record Sight(string Name, Rect Box, Vector2[] Triangles, bool MustBeClear)
    {
        public Sight(string name, Rect box)
            : this(name, box, [], true)
        {
        }

        public static Sight Danger(string name, Rect box) => new(name, box, [], false);

        public static Sight OfMesh(string name, MeshRenderer renderer, Camera camera)
        {
            ReadOnlySpan<MeshVertex> vertices = renderer.Mesh.Vertices;
            Vector2[] corners = new Vector2[renderer.Mesh.Indices.Length];
            for (int i = 0; i < corners.Length; i++)
            {
                corners[i] = camera.WorldToScreen(renderer.Transform.ToWorldPoint(vertices[renderer.Mesh.Indices[i]].Position));
            }

            return new(name, Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)), corners, false);
        }

        public bool IsUnder(Rect area)
        {
            if (area.Intersect(Box).IsEmpty)
            {
                return false;
            }

            if (MustBeClear)
            {
                return true;
            }

            if (Triangles.Length == 0)
            {
                return SignWatch.Hides([area], Box);
            }

            float whole = Triangles.Chunk(3).Sum(triangle => AreaOf(triangle));
            return Triangles.Chunk(3).Sum(triangle => AreaOf(Clip(triangle, area))) >= SignWatch.HiddenShare * whole;
        }

        /// <summary>The part of a convex polygon that lies inside the rectangle, cut along each of its sides in turn.</summary>
        private static Vector2[] Clip(Vector2[] polygon, Rect area)
        {
            (Vector2 Axis, float Bound)[] sides =
                [(Vector2.UnitX, area.Min.X), (-Vector2.UnitX, -area.Max.X), (Vector2.UnitY, area.Min.Y), (-Vector2.UnitY, -area.Max.Y)];
            IReadOnlyList<Vector2> kept = polygon;
            foreach ((Vector2 axis, float bound) in sides)
            {
                List<Vector2> next = [];
                for (int i = 0; i < kept.Count; i++)
                {
                    (Vector2 from, Vector2 to) = (kept[i], kept[(i + 1) % kept.Count]);
                    (float fromIn, float toIn) = (Vector2.Dot(from, axis) - bound, Vector2.Dot(to, axis) - bound);
                    if (fromIn >= 0)
                    {
                        next.Add(from);
                    }

                    if ((fromIn >= 0) != (toIn >= 0))
                    {
                        next.Add(Vector2.Lerp(from, to, fromIn / (fromIn - toIn)));
                    }
                }

                kept = next;
            }

            return [.. kept];
        }

        private static float AreaOf(Vector2[] polygon) =>
            MathF.Abs(polygon.Select((corner, i) => Cross(corner, polygon[(i + 1) % polygon.Length])).Sum()) / 2;

        private static float Cross(Vector2 first, Vector2 second) => (first.X * second.Y) - (first.Y * second.X);
    }
}
