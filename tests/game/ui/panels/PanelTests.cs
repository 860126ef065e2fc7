/*
 * Checks when a panel accepts input, how it closes and reopens, how a control stays hidden from
 * one showing to the next, and how the safe area is laid out. The panel tests spawn the same YAML
 * panel with one button, Go. They step time by hand, because a panel blocks taps during its intro
 * and takes a while to close.
 */
using Korvel.UI;
using Quenmoor.UI;

namespace Plumfall.Tests.Game.UI;

public class PanelTests
{
    private const string Panel = """
        extends: templates/panels/panel
        UIGroup: { imgRaycastBlocker: Blocker, initialUIControls: Go }
        children:
          Go: { extends: [templates/kit/button-look, templates/panels/button] }
        """;

    [Fact]
    public void APanelTakesClicksOnlyBetweenItsIntroAndItsClose()
    {
        using var run = new TestRun();
        UIGroup panel = run.Spawn(Panel).Get<UIGroup>()!;
        UIControl go = panel.Owner.Find("Go")!.Get<UIControl>()!;
        (int clicks, int closes) = (0, 0);
        go.Event_OnClick += _ => clicks++;
        panel.Event_OnClose += _ => closes++;

        // Of the three taps in a showing only the middle one counts: the first, at 0.1 seconds,
        // meets the intro, and the third comes after the close has begun. The second round proves
        // that the first left nothing behind, so both totals equal the number of showings.
        for (int showing = 1; showing <= 2; showing++)
        {
            panel.Show();
            run.Seconds(0.1);
            run.Tap(go);
            run.Seconds(0.3);
            run.Tap(go);
            panel.CloseWithDefaultDelay();
            run.Tap(go);
            run.Seconds(0.4);
            // The delayed close is over by now, so this call must not report another one.
            panel.CloseNow();

            Assert.Equal((showing, showing, false), (clicks, closes, panel.Owner.IsActive));
        }
    }

    [Fact]
    public void EscapeTakesAPanelsWayOutWhereATapWouldReachIt()
    {
        using var run = new TestRun();
        // Replace looks for text from the last line of Panel. If the two drift apart it changes
        // nothing, and Go is no longer the cancel control.
        UIGroup panel = run.Spawn(Panel.Replace("panels/button] }", "panels/button], UIControl: { isCancel: true } }")).Get<UIGroup>()!;
        UIControl go = panel.Owner.Find("Go")!.Get<UIControl>()!;
        int clicks = 0;
        go.Event_OnClick += _ => clicks++;
        List<int> seen = [];
        void Escape(double after)
        {
            run.Seconds(after);
            Input.PressKey(Key.Escape);
            run.Frames();
            // The running total is stored, so a repeated number means that Escape did nothing that
            // time.
            seen.Add(clicks);
        }

        // Not under the blocker of its opening, then once open, not while hidden, and not once its close has begun.
        panel.Show();
        Escape(after: 0.1);
        Escape(after: 0.3);
        go.SetState(UIControlState.Hidden);
        Escape(after: 0.3);
        go.SetState(UIControlState.Idle);
        Escape(after: 0.3);
        panel.CloseWithDefaultDelay();
        Escape(after: 0);

        Assert.Equal([0, 1, 1, 2, 2], seen);
    }

    [Fact]
    public void APanelDeactivatedWhileClosingCanBeClosedAgain()
    {
        using var run = new TestRun();
        UIGroup panel = run.Spawn(Panel).Get<UIGroup>()!;
        panel.Show();
        panel.OnBtnCloseClick();
        // Deactivating cuts the close short. If the panel still took itself for closing
        // afterwards, the second close below would do nothing.
        panel.Owner.SetActive(false);

        panel.Show();
        panel.OnBtnCloseClick();
        run.Seconds(0.4);

        Assert.False(panel.Owner.IsActive);
    }

    [Fact]
    public void AHiddenControlStaysHiddenThroughTheNextIntroAndReturnsOnRequest()
    {
        using var run = new TestRun();
        UIGroup panel = run.Spawn(Panel).Get<UIGroup>()!;
        UIControl go = panel.Owner.Find("Go")!.Get<UIControl>()!;
        panel.Show();
        go.SetState(UIControlState.Hidden);
        panel.CloseNow();

        panel.Show();
        run.Seconds(0.5);
        Assert.Equal((UIControlState.Hidden, 0), (go.CurrentState, go.Transform.LocalScale.X));

        go.SetState(UIControlState.Idle, delay: 0.5f);
        // 0.4 seconds lie inside the delay of 0.5, so nothing has grown yet; at 0.9 the control is
        // back at full size.
        run.Seconds(0.4);
        Assert.Equal(0, go.Transform.LocalScale.X);
        run.Seconds(0.5);
        Assert.Equal(1, go.Transform.LocalScale.X, 0.001);
    }

    [Fact]
    public void TheUnsafeAreaCoversTheScreenFromInsideTheSafeArea()
    {
        using var run = new TestRun();
        Screen.SafeArea = new Rect(20, 60, 500, 800);
        SceneObject safe = run.Spawn("{ rect: fill, Canvas: , SafeArea: { canvas: . }, children: { Back: { UnsafeArea: } } }");

        run.Frames();

        // Back is a child of the safe area, so it has to reach beyond its parent to touch both
        // corners of the screen.
        Rect back = safe.GetInChildren<UnsafeArea>()!.RectTransform.ScreenRect;
        Assert.True(Vector2.Distance(safe.RectTransform.ScreenRect.Min, Screen.SafeArea.Min) < 0.01f);
        Assert.True(back.Min.Length() + Vector2.Distance(back.Max, Screen.Bounds.Max) < 0.01f, $"{back}");
    }
}
