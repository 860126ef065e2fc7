/*
 * Checks that size handlers fit a layout group to its children and follow later changes. The tests
 * spawn groups of size 5 by 5, so an axis that the handler leaves alone still reads 5, and give
 * them cells that report 30 by 100.
 */
using Korvel.Core;
using Korvel.Layouts;

namespace Plumfall.Tests.Game.UI;

public class SizeHandlerTests
{
    /// <summary>
    /// First row: 3 x 100 + 2 x 10 + 40 = 360. Without children the extra 40 is not added either.
    /// Third row: 2 x 30 + 4 + the initial 5 = 69. Grids count 100 by 100 for a cell, not the
    /// child's width of 30: 7 cells in 3 columns need 3 rows, so 302 by 304. A grid without a
    /// constraint gets 0.
    /// </summary>
    [Theory]
    [InlineData("VerticalLayout: { spacing: 10 }, VerticalLayoutGroupSizeHandler: { additionalSize: [0, 40] }", 3, 5, 360)]
    [InlineData("VerticalLayout: {}, VerticalLayoutGroupSizeHandler: { additionalSize: [0, 40] }", 0, 5, 0)]
    [InlineData("HorizontalLayout: { spacing: 4 }, HorizontalLayoutGroupSizeHandler: { useInitialSizeAsAdditional: true }", 2, 69, 5)]
    [InlineData(
        "GridLayout: { spacing: [1, 2], constraint: FixedColumnCount, constraintCount: 3 }, GridLayoutGroupSizeHandler: {}", 7, 302, 304)]
    [InlineData("GridLayout: { constraint: FixedRowCount, constraintCount: 2 }, GridLayoutGroupSizeHandler: {}", 7, 400, 200)]
    [InlineData("GridLayout: {}, GridLayoutGroupSizeHandler: {}", 7, 0, 0)]
    public void AGroupFitsItsChildrenHoweverOftenItIsInitialized(string components, int count, float width, float height)
    {
        using var run = new TestRun();
        ALayoutGroupSizeHandler handler = Spawn(run, components);
        Cell[] cells = [.. Enumerable.Range(0, count).Select(_ => new Cell())];

        handler.Initialize(cells);
        // If the initial width were read again here, the third row would grow from 69 to 133.
        handler.Initialize(cells);

        Assert.Equal(new Vector2(width, height), handler.RectTransform.SizeDelta);
    }

    [Fact]
    public void AChangedChildResizesEveryHandlerAboveIt()
    {
        using var run = new TestRun();
        ALayoutGroupSizeHandler inner = Spawn(run, "VerticalLayout: {}, VerticalLayoutGroupSizeHandler: {}");
        ALayoutGroupSizeHandler outer = Spawn(run, "VerticalLayout: {}, VerticalLayoutGroupSizeHandler: {}");
        var cell = new Cell();
        inner.Initialize([cell, new Cell()]);
        outer.Initialize([inner, new Cell()]);

        cell.Value.Set(new Vector2(30, 10));

        // The inner group falls from 200 to 110, and the outer one adds its other cell's 100.
        Assert.Equal(210, outer.Size.Value.Y);
    }

    private static ALayoutGroupSizeHandler Spawn(TestRun run, string components) =>
        run.Spawn($"{{ rect: {{ size: 5 }}, {components} }}").Get<ALayoutGroupSizeHandler>()!;

    private sealed class Cell : ILayoutElementSizeProvider
    {
        public Observable<Vector2> Value { get; } = new(new Vector2(30, 100));

        public IObservable<Vector2> Size => Value;
    }
}
