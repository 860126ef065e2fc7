/*
 * Checks the visible side of offers: the popup queue, the side columns and the reward lists. Each
 * test spawns a small scene on the bench, lets frames or seconds pass and reads the scene objects.
 * The first two also bind an AutomaticDisplayOfferPopupSystem, through which popups are opened,
 * and need the Controller scene before a popup can appear.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using Korvel.Rewards;
using Korvel.Tracking;
using Korvel.UI;
using static Plumfall.Tests.Game.Purchasing.OfferBench;

namespace Plumfall.Tests.Game.Purchasing;

public class OfferViewTests
{
    /// <summary>
    /// The controller is its own parent object for popups, under a canvas that fills the screen.
    /// </summary>
    private const string Controller = "{ rect: fill, Canvas: 1, DisplayOfferPopupController: { parent: . } }";

    [Fact]
    public void APopupThatCannotOpenDoesNotHoldUpTheQueue() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        var popups = new AutomaticDisplayOfferPopupSystem(Rules("{}"));
        SystemProvider.Bind(popups);
        popups.RequestShowHighPriorityPopup(Offer("A"), EventLocation.None);
        Assert.True(bench.Run.HasLogged("No Popup Controller registered!"));

        bench.Run.Spawn(Controller);
        int closed = 0;
        // Neither extension can yield an offer popup: this one's template is a plain card, and the
        // one built below gets no template. Their close callbacks must run all the same, or
        // whoever waits for them would be stuck.
        var withoutPopup = TestRun.Parse("{ popupTemplate: templates/kit/card }").As<PopupOfferExtension>();
        popups.OpenPopup(Offer("A"), withoutPopup, EventLocation.None, () => closed++);
        popups.OpenPopup(Offer("A"), new PopupOfferExtension(), EventLocation.None, () => closed++);
        Assert.Equal(2, closed);
        bench.Run.TakeExceptions();

        popups.RequestShowHighPriorityPopup(Offer("B"), EventLocation.None);
        popups.OpenPopup(Offer("C"), EventLocation.None, () => closed++);
        // D is requested last but has high priority, so it passes the waiting C. It doesn't push
        // out B, which is already open.
        popups.RequestShowHighPriorityPopup(Offer("D"), EventLocation.None);
        foreach (string expected in new[] { "B", "D", "C" })
        {
            bench.Run.Frames(2);
            Assert.Equal(expected, Scenes.Find<OfferPopup>()!.Offer.Value!.Name);
            // Buying any offer closes the open popup, here E, which isn't the one shown. The next
            // in the queue needs the following frames to open.
            DynamicOfferEvents.OnOfferBought!(Offer("E"), false);
        }

        bench.Run.Frames(2);
        Assert.Null(Scenes.Find<OfferPopup>());
        // The two failed openings and C make three; the high priority requests carry no callback.
        Assert.Equal(3, closed);
    });

    [Fact]
    public void AColumnShowsTheFirstOffersThatQualify() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        // Locations are flags, and the left column takes those that contain 2. B has just 1 and
        // stays out, E has 6 and gets in, and C has to wait for level index 1.
        Place("B", locations: 1, priority: 0, minLevelIndex: 0);
        Place("C", locations: 2, priority: 0, minLevelIndex: 1);
        Place("D", locations: 2, priority: 1, minLevelIndex: 0);
        Place("E", locations: 6, priority: 1, minLevelIndex: 0);
        var popups = new AutomaticDisplayOfferPopupSystem(Rules("{}"));
        SystemProvider.Bind(popups);
        SceneObject root = bench.Run.Spawn(Controller);
        SceneObject column = bench.Run.Spawn("{ extends: templates/offers/side-column, with: { location: HUD_Left } }", root);
        Assert.Equal(("D E", 150f), Look());

        // The button that goes keeps its place above the one that takes its slot.
        bench.SetRunning("D", false);
        // Half a second in, both changes are half done: D has shrunk to 0.5 and A has grown to
        // 0.5.
        bench.Run.Seconds(0.5);
        Assert.Equal(["D", "E", "A"], column.Children.Select(button => button.Get<SideHUDOfferButton>()!.Offer!.Name));
        Assert.Equal([0.5f, 1, 0.5f], column.Children.Select(button => MathF.Round(button.Transform.LocalScale.X, 1)));
        bench.SetRunning("D", true);
        bench.Run.Seconds(1.1);
        Assert.Equal(("D E", 150f), Look());

        bench.SelectedLevelIndex = 1;
        Array.ForEach(["A", "D", "E"], name => bench.SetRunning(name, false));
        bench.Run.Seconds(1.1);
        // One button makes the column 69 high, two make it 150, which leaves 12 beyond the buttons
        // themselves.
        Assert.Equal(("C", 69f), Look());

        (string Offers, float Height) Look() => (string.Join(' ', column.Children.Select(OfferOf)), column.RectTransform.Size.Y);

        // Identifies a button by the popup it opens, so a button that shows one offer but opens
        // another would be noticed. The scale of 1 demands that no animation is still running.
        string OfferOf(SceneObject button)
        {
            Assert.Equal(1, button.Transform.LocalScale.X);
            button.Get<Button>()!.OnClick.Invoke();
            bench.Run.Frames();
            return Scenes.Find<OfferPopup>()!.Offer.Value!.Name;
        }
    });

    [Fact]
    public void RewardsGoToTheFirstListThatTakesThem() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        SceneObject root = bench.Run.Spawn("""
            rect: fill
            OfferRewardController:
              defaultList: Rest
              categoryLists: [{ view: None, checksMetType: Any }, { view: All, checksMetType: All }]
            children:
              None: &list
                HorizontalLayout:
                HorizontalLayoutGroupSizeHandler:
                rect: { size: 0 }
                LayoutElement:
                OfferRewardListView: { rewardTemplate: templates/offers/reward-cell }
              All: *list
              Rest: *list
            """);
        // Both rewards of offer A pass the first list and land in the second. The reward with a
        // default definition fits neither category and goes to the default list.
        root.Get<OfferRewardController>()!.Initialize([.. Offer("A").Rewards, .. Offer("A").Rewards, new RewardAmount(default, 1)]);

        // The list that got nothing is also taken out of the layout, so that it leaves no gap.
        Assert.Equal(
            [(0, true), (2, false), (1, false)],
            root.Children.Select(list => (list.Children.Count, list.Get<LayoutElement>()!.IgnoreLayout)));
    });

    /// <summary>
    /// Overrides the side button settings of the offer through a remote document.
    /// </summary>
    private static void Place(string offer, int locations, int priority, int minLevelIndex) => Apply<AOfferDefinition>(offer, $$"""
        { "extensions": [{ "type": "SideHUDOfferExtension",
          "customData": { "locations": {{locations}}, "priority": {{priority}}, "minLevelIndex": {{minLevelIndex}} } }] }
        """);
}
