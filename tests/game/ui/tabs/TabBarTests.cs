/*
 * Checks that taps, calls and event requests all lead a tab bar to one visible view, and that
 * selections which change nothing stay silent. A single list collects the click and selection
 * events in order, so one comparison at the end covers the whole sequence.
 */
using Korvel.Core;
using Korvel.UI;

namespace Plumfall.Tests.Game.UI;

public class TabBarTests
{
    private static readonly DefinitionId Bar = 30501;
    private static readonly DefinitionId Treats = 30502;
    private static readonly DefinitionId Gifts = 30503;
    private static readonly DefinitionId Friends = 30504;

    [Fact]
    public void ClicksAndRequestsBringOneViewIntoSight() => Sandbox.Run(() =>
    {
        using var run = new TestRun(configure: options =>
            options with { ContentFolders = [.. options.ContentFolders, Repository.PathOf("tests/content")] });
        Scenes.Load("ToolkitGallery");
        run.Frames(3);
        TabBar bar = Scenes.Find<TabBar>()!;
        List<TabButton> buttons = Scenes.FindAll<TabButton>();
        List<TabView> views = Scenes.FindAll<TabView>();
        List<string> reports = [];
        TabBarEvents.OnTabButtonClicked += click => reports.Add($"{click.PreviousTabView} to {click.ClickedTabView}");
        TabBarEvents.OnTabSelected += (_, view) => reports.Add($"{view}");
        // Goes by alpha, so two views count when the content stands between them.
        string Visible() => string.Join(' ', views.Where(view => view.Get<CanvasGroup>()!.Alpha > 0).Select(view => view.Name));

        run.Tap(buttons[2]);
        // A repeated tap adds no report: the tab is selected already.
        run.Tap(buttons[2]);
        Assert.Equal("FriendsView", Visible());
        Assert.Equal(bar.Owner.Find("Viewport")!.RectTransform.ScreenRect, views[2].RectTransform.ScreenRect);
        Assert.Equal([false, false, true], buttons.Select(button => button.Owner.Find("On")!.IsActive));

        bar.SelectTab(2, playAnimation: false, () => Assert.Fail("It was selected already."));
        TabBarEvents.SelectTab!(Gifts, Treats);
        // The first argument must be this bar's id and the second one of its views, so this
        // request and the one before it are ignored.
        TabBarEvents.SelectTab(Bar, Bar);
        TabBarEvents.SelectTab(Bar, Gifts);
        TabBarEvents.SelectDefaultTab!(Bar);
        Assert.Equal([$"{Treats} to {Friends}", $"{Friends}", $"{Gifts}", $"{Treats}"], reports);

        // Views are counted from 0, so 1.5 lies halfway between the second and the third.
        Scenes.Find<TabViewList>()!.SetContentPosition(1.5f);
        Assert.Equal("GiftsView FriendsView", Visible());
    });
}
