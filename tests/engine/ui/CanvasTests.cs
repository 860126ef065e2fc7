/*
 * Checks which panel wins the hit test as panels open, close and rise. The tests spawn a tree from
 * YAML, switch parts of it on or off, run frames and then ask UiHitTest, directly or through
 * Topmost, what is on top. A panel that comes to the front can pass a visible canvas of a higher
 * order, while its own SortingOrder stays as it was. The second test goes on to real taps and
 * counts which Close button hears them.
 */
namespace Plumfall.Tests.Ui;

public class CanvasTests
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    /// <summary>Full-screen plates that take the pointer, named for what the hit test should find.</summary>
    private const string Screens = """
        { rect: fill, children: {
          Tree: { rect: fill, Canvas: 300, children: {
            Tutorial: { extends: templates/kit/popup, active: false },
            Finished: { active: false, rect: fill, Canvas: { comesToFront: true }, Image: { color: red, raycastTarget: true } } } },
          Popups: { rect: fill, Canvas: 420, children: {
            Offer: { extends: templates/kit/popup, active: false } } },
          Tutorials: { rect: fill, Canvas: 500, children: {
            Hole: { active: false, rect: fill, Image: { color: black 70%, raycastTarget: true } } } },
          Hidden: { rect: fill, Canvas: 600, CanvasGroup: { alpha: 0, blocksRaycasts: false }, Image: { color: blue, raycastTarget: true } },
          Video: { extends: templates/kit/popup, Canvas: 450, active: false },
          Overlay: { active: false, rect: fill, Canvas: 1000, Image: { color: white 50%, raycastTarget: true } } } }
        """;

    private static string Topmost() => UiHitTest.TopmostAt(Middle) is { } hit ? Owner(hit) : "none";

    /// <summary>
    /// The hit can be a part deep inside a panel, so this climbs the parents to the nearest listed
    /// name. A hit under no listed panel, such as Hidden, gives its own name.
    /// </summary>
    private static string Owner(SceneObject hit)
    {
        string[] names = ["Tutorial", "Finished", "Offer", "Hole", "Video", "Overlay"];
        for (SceneObject? step = hit; step != null; step = step.Parent)
        {
            if (names.Contains(step.Name))
            {
                return step.Name;
            }
        }

        return hit.Name;
    }

    [Fact]
    public void APanelOpenedLaterIsDrawnAndHitAboveThoseAlreadyOpen()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn(Screens);
        List<string> topmost = [];
        // The opening order differs from the canvas orders: Offer, in a canvas of 420, opens after
        // Hole at 500 and must still end above it.
        foreach (string path in new[] { "Tree/Tutorial", "Tree/Finished", "Tutorials/Hole", "Popups/Offer", "Video", "Overlay" })
        {
            root.Find(path)!.SetActive(true);
            run.Frames();
            topmost.Add(Topmost());
        }

        // Nothing rises over the overlay, and an order of its own stays the order.
        Assert.Equal(["Tutorial", "Finished", "Hole", "Offer", "Video", "Overlay"], topmost);
        // Video reads 450 though it has just won over canvas 500, and Finished, which sets no
        // number, reads the 300 of Tree.
        Assert.Equal((450, 300), (root.Find("Video")!.Get<Canvas>()!.SortingOrder, root.Find("Tree/Finished")!.Get<Canvas>()!.SortingOrder));

        // Nor did the popups rise over a canvas that showed nothing.
        root.Find("Overlay")!.SetActive(false);
        root.Find("Hidden")!.Get<CanvasGroup>()!.Alpha = 1;
        root.Find("Hidden")!.Get<CanvasGroup>()!.BlocksRaycasts = true;
        run.Frames();
        Assert.Equal("Hidden", Topmost());

        // A panel rises afresh each time it opens.
        root.Find("Hidden")!.SetActive(false);
        root.Find("Video")!.SetActive(false);
        root.Find("Tree/Finished")!.SetActive(false);
        run.Frames();
        // Offer was opened after Finished the first time, so Finished can win below only if
        // reopening raises it again.
        Assert.Equal("Offer", Topmost());
        root.Find("Tree/Finished")!.SetActive(true);
        run.Frames();
        Assert.Equal("Finished", Topmost());
    }

    /// <summary>Two panels as a screen makes them, each with a popup and a blocker that is on while it opens and closes.</summary>
    private const string Panels = """
        { rect: fill, children: {
          Lower: { extends: templates/panels/panel, with: { order: 300, blockerOrder: 399 }, children: {
            Popup: { extends: templates/kit/popup } } },
          Upper: { extends: templates/panels/panel, with: { order: 400, blockerOrder: 499 }, children: {
            Popup: { extends: templates/kit/popup } } } } }
        """;

    [Fact]
    public void ARaisedPanelsBlockerRisesWithItAndKeepsTapsFromTheControlsOfBoth()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn(Panels);
        Dictionary<string, int> closes = new() { ["Lower"] = 0, ["Upper"] = 0 };
        foreach (string panel in closes.Keys)
        {
            root.Find($"{panel}/Popup/Window/Close")!.Get<Button>()!.OnClick.Add(() => closes[panel]++);
            root.Find($"{panel}/Blocker")!.SetActive(false);
        }

        SceneObject lower = root.Find("Lower")!;
        root.Find("Upper")!.SetActive(true);
        run.Frames(60);
        // Lower opens last and must pass Upper, although its order is 300 against 400.
        lower.SetActive(true);
        Vector2 close = default;
        List<string> taps = [];
        void TapWhile(bool isBlocked)
        {
            lower.Find("Blocker")!.SetActive(isBlocked);
            run.Frames(60);
            // Read after the 60 frames, so the tap goes where the button is by then. The variable
            // lives outside because the last hit test uses the same point.
            close = lower.Find("Popup/Window/Close")!.RectTransform.ScreenRect.Center;
            run.Tap(close);
            run.Frames();
            taps.Add($"{closes["Lower"]} {closes["Upper"]}");
        }

        // Opening, open, closing: the lower panel came to the front, its blocker with it.
        TapWhile(isBlocked: true);
        TapWhile(isBlocked: false);
        TapWhile(isBlocked: true);
        // Each entry holds the count of Lower, then that of Upper. A blocker left behind could let
        // the first or third tap through to Lower, and a popup left behind could let Upper count.
        Assert.Equal(["0 0", "1 0", "1 0"], taps);
        Assert.Equal("Blocker", UiHitTest.TopmostAt(close)?.Name);
    }
}
