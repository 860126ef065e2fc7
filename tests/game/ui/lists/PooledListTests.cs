/*
 * Checks a scrolling list that shows many items through a few reused cells, and such a cell on its
 * own. The list tests give a NameList the thousand names in Items, let it settle, then tap or
 * scroll and read the result from the active cells. CellOf and Selected go by the text a cell
 * shows, because the same cell can stand for another item after a scroll.
 */
using Korvel.UI;

namespace Plumfall.Tests.Game.UI;

public class PooledListTests
{
    private const float CellHeight = 96;

    private static readonly string[] Items = [.. Enumerable.Range(0, 1000).Select(number => $"Cat {number}")];

    [Fact]
    public void AFewCellsShowALongListAndTheSelectionOutlivesThem()
    {
        using var run = new TestRun();
        NameList list = Spawn(run, "poolSize: 7");
        RectTransform content = list.Get<ScrollView>()!.Content;
        List<string> picked = [];
        list.OnCellSelected += picked.Add;
        list.SetData(Items);
        run.Seconds(0.2);

        // The second tap on Cat 1 reports nothing, since this list is not set to allow
        // deselecting.
        Array.ForEach(["Cat 0", "Cat 1", "Cat 1"], name => run.Tap(CellOf(list, name)));
        Assert.Equal(["Cat 0", "Cat 1"], picked);
        content.AnchoredPosition = new Vector2(0, CellHeight * 502);
        run.Seconds(0.2);
        // After a scroll of 502 cell heights Cat 502 still stands 30 below the top edge, the space
        // kept before the first cell.
        Assert.Equal(list.RectTransform.ScreenRect.Max.Y - 30, CellOf(list, "Cat 502").RectTransform.ScreenRect.Max.Y, tolerance: 0.1);
        // Cat 1 is out of view, and the cell that showed it must not carry its mark over to
        // another item.
        Assert.Empty(Selected(list));
        content.AnchoredPosition = Vector2.Zero;
        run.Seconds(0.2);
        Assert.Equal(["Cat 1"], Selected(list));

        list.SetData([]);
        // An empty list is still 60 high and keeps its 7 pooled cells, all of them inactive.
        Assert.Equal((60f, 7), (content.Size.Y, content.Owner.Children.Count));
        Assert.Empty(list.Owner.GetAllInChildren<NameCell>());
    }

    [Fact]
    public void AnInvertedListFilledWhileClosedCanBeDeselected()
    {
        using var run = new TestRun();
        NameList list = Spawn(run, "poolSize: 2, invertOrder: true, allowDeselect: true", isActive: false);
        list.SetData(Items);
        list.Owner.SetActive(true);
        run.Seconds(0.2);

        // With the order inverted, item 999 gets index 0 and item 995 gets 999 - 995 = 4. Cells 0
        // and 4 show together although poolSize is 2, so that number is no upper limit.
        Assert.Equal((0, 4), (CellOf(list, "Cat 999").CellIndex, CellOf(list, "Cat 995").CellIndex));
        run.Tap(CellOf(list, "Cat 998"));
        Assert.Equal(["Cat 998"], Selected(list));
        run.Tap(CellOf(list, "Cat 998"));
        Assert.Empty(Selected(list));
    }

    [Fact]
    public void ACellAnimatesRefusesForeignDataAndCanBeCleared()
    {
        using var run = new TestRun();
        NameCell cell = run.Spawn("{ extends: templates/kit/list-cell, NameCell: { title: Title } }").Get<NameCell>()!;
        ICellView view = cell;
        view.SetData("Tom", 3);
        // Data of the wrong type is refused whole: the text stays Tom and the index stays 3.
        view.SetData(5, 4);
        Assert.True(run.HasLogged("Failed to set data to Cell 'NameCell' (String) - data is unexpected (Int32)"));

        view.SetVisible(true);
        Assert.Equal(("Tom", 3, 0.7f), (cell.Title.Text, cell.CellIndex, cell.Transform.LocalScale.X));
        // A hide that is not instant keeps the cell active until its animation has ended.
        view.Hide(instant: false);
        Assert.True(cell.Owner.IsActive);
        run.Seconds(0.2);
        Assert.False(cell.Owner.IsActive);
        view.Show(instant: true);
        view.Clear();
        Assert.Equal((null, -1, false), (view.GetData(), view.CellIndex, cell.Owner.IsActive));
    }

    /// <summary>
    /// With two dollar signs, single braces belong to the YAML and double ones insert values.
    /// </summary>
    private static NameList Spawn(TestRun run, string options, bool isActive = true) => run.Spawn($$"""
        extends: templates/kit/pooled-list
        active: {{(isActive ? "true" : "false")}}
        Canvas: 0
        NameList: { scrollRect: ., content: Content, {{options}},
          cellPrefab: { extends: templates/kit/list-cell, NameCell: { title: Title, onSelected: "Selected:SceneObject.SetActive" } } }
        """).Get<NameList>()!;

    /// <summary>
    /// Single throws unless exactly one active cell shows the name.
    /// </summary>
    private static NameCell CellOf(NameList list, string name) =>
        list.Owner.GetAllInChildren<NameCell>().Single(cell => cell.Title.Text == name);

    private static IEnumerable<string> Selected(NameList list) =>
        list.Owner.GetAllInChildren<NameCell>().Where(cell => cell.Owner.Find("Card/Selected")!.IsActive).Select(cell => cell.Title.Text);

    private sealed class NameList : PooledScrollView<NameCell, string>;

    private sealed class NameCell : ACellView<string>
    {
        public Label Title { get; set; } = null!;

        public override void UpdateView() => Title.Text = Data!;
    }
}
