/*
 * Checks what the pointer hits, how presses reach a handler, when a click is cancelled, and that
 * hovering allocates nothing. The hit test cases lay one object over another that fills the screen
 * and ask for the name found at the centre. The tap and drag tests listen on the parent of the
 * picture that is hit, so the events they compare have bubbled up.
 */
namespace Plumfall.Tests.Ui;

public class PointerTests
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    /// <summary>
    /// An Image takes no pointer by default, while alpha 0 with interactable false still blocks. A
    /// child's own CanvasGroup does not lift its parent's blocksRaycasts unless it sets
    /// ignoreParents. The mask covers only 40 to 60 right of the centre. Turned by 90 degrees, the
    /// bar reaches from -50 to 150 in y and so covers the centre.
    /// </summary>
    [Theory]
    [InlineData("{ rect: fill, HitArea: }", "Over")]
    [InlineData("{ rect: fill, Image: }", "Under")]
    [InlineData("{ rect: fill, HitArea: , active: false }", "Under")]
    [InlineData("{ rect: fill, HitArea: , scale: 0 }", "Under")]
    [InlineData("{ rect: fill, HitArea: , Canvas: -1 }", "Under")]
    [InlineData("{ rect: fill, HitArea: , CanvasGroup: { alpha: 0, interactable: false } }", "Over")]
    [InlineData("{ CanvasGroup: { blocksRaycasts: false }, children: { In: { rect: { size: 9 }, HitArea: , CanvasGroup: 1 } } }", "Under")]
    [InlineData(
        "{ CanvasGroup: { blocksRaycasts: false }, children: { In: { rect: {size: 9}, HitArea: , CanvasGroup: {ignoreParents: true} } } }",
        "In")]
    [InlineData("{ rect: { at: [50, 0], size: 20 }, RectMask: , children: { In: { rect: { size: 500 }, HitArea: } } }", "Under")]
    [InlineData("{ rect: { at: [0, 50], size: [200, 10] }, turn: 90, HitArea: }", "Over")]
    public void TheHitTestFindsTheTopmostGraphic(string over, string expected)
    {
        using var run = new TestRun();
        run.Spawn($"{{ rect: fill, Canvas: 0, children: {{ Under: {{ rect: fill, HitArea: }}, Over: {over} }} }}");

        Assert.Equal(expected, UiHitTest.TopmostAt(Middle)?.Name);
    }

    [Fact]
    public void ATapBetweenTwoFramesIsNotLostAndBubblesToTheHandler()
    {
        using var run = new TestRun();
        PointerRecorder recorder = SpawnRecorder(run);

        // No frame runs between press and release, so the first frame must show the press and the
        // next one the release.
        Input.SetPointer(Middle, isDown: true);
        Input.SetPointer(Middle, isDown: false);
        run.Frames();
        Assert.True(Input.WasPressedThisFrame && Input.IsPressed);
        run.Frames();

        Assert.False(Input.IsPressed);
        Assert.Equal(["down", "up", "click"], recorder.Heard);
    }

    /// <summary>
    /// The picture is 100 high, so 30 from its centre is still inside and 200 is not. With the list
    /// enabled, 5 still counts as a tap, but 30 is a drag that takes the click away.
    /// </summary>
    [Theory]
    [InlineData(false, 200, "down up")]
    [InlineData(false, 30, "down up click")]
    [InlineData(true, 5, "down up click")]
    [InlineData(true, 30, "down up")]
    public void LeavingTheObjectOrDraggingItsListCancelsTheClick(bool isInList, float distance, string expected)
    {
        using var run = new TestRun();
        PointerRecorder recorder = SpawnRecorder(run);
        recorder.Owner.GetInParents<ScrollView>()!.Enabled = isInList;

        run.Drag(Middle, Middle + new Vector2(0, distance));

        Assert.Equal(expected, string.Join(' ', recorder.Heard));
    }

    [Fact]
    public void AnIdleScreenUnderAMovingPointerAllocatesNothing()
    {
        using var run = new TestRun([("scenes/Controls.yaml", File.ReadAllText(Repository.PathOf("tests/content/scenes/Controls.yaml")))]);
        Scenes.Load("Controls");
        // A first pass outside the measurement lets one-time allocations happen before they would
        // count.
        Hover(30);

        Assert.Equal(0, ThreadAllocations.Of(() => Hover(30)));
        Assert.Equal("First", UiHitTest.TopmostAt(Input.PointerPosition)?.Name);

        void Hover(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Input.SetPointer(new Vector2(250 + i, 620), isDown: false);
                run.Frames();
            }
        }
    }

    private static PointerRecorder SpawnRecorder(TestRun run) => run.Spawn("""
        rect: fill
        Canvas: 0
        ScrollView: { content: Item }
        children:
          Item:
            PointerRecorder:
            children:
              Picture: { rect: { size: 100 }, HitArea: }
        """).GetInChildren<PointerRecorder>()!;

    /// <summary>
    /// The YAML above names this class, so a new name has to be changed in both places.
    /// </summary>
    private sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }
}
