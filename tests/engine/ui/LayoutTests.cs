/*
 * Checks where layout groups and size fitters place their children and how large they make them.
 * Two tests share one list of children, of which A, B and C take part, while the inactive one and
 * the one with ignoreLayout get no place. Layout happens in a frame or through a direct
 * Layout.Rebuild, after which the tests read the result from B or from the root.
 */
namespace Plumfall.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// C counts with its preferred 20 by 10 instead of its size of 1. The pivot of B makes its
    /// AnchoredPosition that of its lower left corner.
    /// </summary>
    private const string Children = """
        children:
          A: { rect: { size: [40, 20] } }
          Hidden: { rect: { size: 500 }, active: false }
          Ignored: { rect: { size: 500 }, LayoutElement: { ignoreLayout: true } }
          B: { rect: { size: [60, 30], pivot: [0, 0] } }
          C: { rect: { size: 1 }, LayoutElement: { preferredWidth: 20, preferredHeight: 10 } }
        """;

    // The group covers (0, 0) to (200, 100) of the screen.
    [Theory]
    [InlineData("HorizontalLayout: { spacing: 10 }", 80, 35, 60, 30)]
    [InlineData("HorizontalLayout: { padding: [1, 2, 3, 4], alignment: BottomRight }", 117, 4, 60, 30)]
    [InlineData("HorizontalLayout: { childWidth: Fill, childHeight: Fill }", 90, 0, 90, 100)]
    [InlineData("VerticalLayout: { spacing: 5, padding: 10, alignment: TopLeft }", 10, 35, 60, 30)]
    [InlineData("GridLayout: { cellSize: [90, 30], spacing: [20, 5], alignment: TopLeft }", 110, 70, 90, 30)]
    [InlineData("GridLayout: { cellSize: [91, 30], spacing: [20, 5], alignment: TopLeft }", 0, 35, 91, 30)]
    [InlineData("GridLayout: { cellSize: 20, constraint: FixedColumnCount, constraintCount: 2 }", 100, 50, 20, 20)]
    [InlineData("GridLayout: { cellSize: 20, constraint: FixedRowCount, constraintCount: 1 }", 90, 40, 20, 20)]
    public void AGroupPlacesItsChildren(string group, float x, float y, float width, float height)
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn($"rect: {{ anchor: bottom-left, pivot: [0, 0], size: [200, 100] }}\n{group}\n{Children}");

        run.Frames();

        // In the first row the content is centred: 40 + 10 + 60 + 10 + 20 = 140 leaves 30 at the
        // left, so B starts at 30 + 40 + 10 = 80. A grid 200 wide fits two cells of 90 with 20
        // between them but not two of 91, which moves B to the next row.
        Assert.Equal(new Rect(x, y, width, height), root.Find("B")!.RectTransform.ScreenRect);
    }

    [Fact]
    public void NestedFittersSettleInOneRebuildEvenWhileHidden()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn("""
            active: false
            rect: { size: [120, 0] }
            VerticalLayout: { padding: 10, childWidth: Fill }
            ContentSizeFitter: { fitHeight: true }
            children:
              Card:
                VerticalLayout: { childWidth: Fill, childHeight: Preferred }
                ContentSizeFitter: { fitHeight: true }
                children:
                  Text: { Label: { text: first second third, size: 25 } }
            """);

        // One call must do, as no frame runs. Height depends on width: 120 less 2 * 10 leaves 100,
        // where the text wraps to three lines.
        Layout.Rebuild(root);

        const float threeLines = 3 * 25 * 1.2f;
        Assert.Equal(threeLines + 20, root.RectTransform.Size.Y, tolerance: 0.01f);
    }

    [Fact]
    public void AChildMayBeAnimatedUntilItsPlaceChanges()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn($"rect: {{ size: 200 }}\nHorizontalLayout: {{ alignment: TopLeft }}\n{Children}");
        RectTransform child = root.Find("B")!.RectTransform;
        run.Frames();

        child.AnchoredPosition = new Vector2(7);
        run.Frames();
        Assert.Equal(new Vector2(7), child.AnchoredPosition);

        // Without A, the place of B moves from x = 40 to 0, and only this change overwrites the 7.
        root.Find("A")!.SetActive(false);
        run.Frames();
        Assert.Equal(new Vector2(0, -30), child.AnchoredPosition);
    }
}
