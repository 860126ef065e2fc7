/*
 * Drives a button, toggles, a slider, a text input and a scroll view with simulated pointer, keys
 * and wheel, then compares their state and the events they raised. Spawn puts the control under a
 * canvas that fills the screen. Input set directly is followed by frames before its effect is
 * checked, while values set from code raise their events at once.
 */
namespace Plumfall.Tests.Ui;

public class ControlTests
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    [Fact]
    public void AButtonSinksAndClicksOnlyWhileItAndItsGroupsAreInteractable()
    {
        using var run = new TestRun();
        Button button = Spawn<Button>(run, "{ extends: templates/kit/button }");
        RectTransform face = button.Owner.Find("Face")!.RectTransform;
        Vector2 rest = face.AnchoredPosition;
        int clicks = 0;
        button.OnClick.Add(() => clicks++);

        Input.SetPointer(Middle, isDown: true);
        run.Seconds(0.2);
        Assert.True(face.AnchoredPosition.Y < rest.Y);
        Input.SetPointer(Middle, isDown: false);
        run.Seconds(0.2);
        Assert.Equal((1, rest), (clicks, face.AnchoredPosition));

        button.Interactable = false;
        run.Tap(button);
        Assert.All(UiTree.Collect(), item => Assert.True(item.IsDimmed));
        button.Interactable = true;
        // The parent is the canvas object made by Spawn, so this blocks the button through a group
        // above it.
        button.Owner.Parent!.Add<CanvasGroup>().Interactable = false;
        run.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndCodeRaisesTheChangeAtOnce()
    {
        using var run = new TestRun();
        ToggleGroup group = Spawn<ToggleGroup>(run, """
            { ToggleGroup: , children: {
              A: { extends: templates/kit/toggle, Toggle: { group: .., isOn: true } },
              B: { extends: templates/kit/toggle, Toggle: { group: .. }, rect: { at: [0, 100] } } } }
            """);
        List<Toggle> toggles = group.Owner.GetAllInChildren<Toggle>();
        List<string> changes = [];
        toggles.ForEach(toggle => toggle.OnValueChanged.Add(isOn => changes.Add($"{toggle.Name} {isOn}")));

        run.Tap(toggles[1]);
        run.Tap(toggles[1]);
        toggles[0].IsOn = true;

        // Turning one toggle on reports the old one off first. The second tap on B left no entry,
        // because the group keeps its active toggle on.
        Assert.Equal(["A False", "B True", "B False", "A True"], changes);
        Assert.True(group.Owner.Find("A/On")!.IsActive && !group.Owner.Find("B/On")!.IsActive);
    }

    [Fact]
    public void ASliderFollowsThePointerAndABarDoesNot()
    {
        using var run = new TestRun();
        Slider slider = Spawn<Slider>(run, """
            { rect: { size: [200, 40] }, Slider: { value: 5, maxValue: 10, fill: Fill }, children: { Fill: { rect: fill } } }
            """);
        List<float> changes = [];
        slider.OnValueChanged.Add(changes.Add);

        // The track is 200 wide around the centre: 50 to the left is a quarter, or 2.5 of 10, and
        // 150 to the right lies past the end and clamps to 10.
        run.Drag(Middle - new Vector2(50, 0), Middle + new Vector2(150, 0));
        // Lowering the maximum pulls the value from 10 to 8 and reports it. Later, 2 of 8 fills a
        // quarter of 200, which is 50.
        slider.MaxValue = 8;
        slider.Value = 2;
        slider.Interactable = false;
        run.Tap(slider);

        Assert.Equal([2.5f, 10, 8, 2], changes);
        Assert.Equal(50, slider.Owner.Find("Fill")!.RectTransform.Size.X);
    }

    [Fact]
    public void ATextInputKeepsItsLimitAndNeverSplitsACharacter()
    {
        using var run = new TestRun();
        TextInput field = Spawn<TextInput>(run, "{ extends: templates/kit/text-input, TextInput: { characterLimit: 5 } }");
        List<string> events = [];
        field.OnValueChanged.Add(events.Add);
        field.OnEndEdit.Add(text => events.Add($"end {text}"));

        Input.TypeText("unheard");
        run.Frames();
        run.Tap(field);
        // The limit counts UTF-16 units. The tab is dropped, a, b and one emoji take 4, and the
        // second emoji needs 2 where 1 is left, so it is left out whole. Backspace then removes
        // both halves of the first.
        Input.TypeText("a\tb😀😀");
        Input.PressKey(Key.Backspace);
        Input.PressKey(Key.Left);
        Input.TypeText("x");
        run.Frames();
        run.Tap(Vector2.Zero);
        field.Text = "1234567";

        Assert.Equal(["ab😀", "ab", "axb", "end axb", "12345"], events);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void AScrollViewCoastsSpringsBackAndTakesTheWheel()
    {
        using var run = new TestRun();
        ScrollView view = Spawn<ScrollView>(
            run, "{ extends: templates/kit/scroll-list, children: { Content/Row: { rect: { size: 984 } } } }");
        const float lowest = 600;
        Vector2 reported = default;
        view.OnValueChanged.Add(position => reported = position);
        run.Frames();
        Assert.Equal(1, view.VerticalNormalizedPosition);

        // Y grows as the list scrolls down, so pulling down at the top makes it negative until the
        // view springs back.
        run.Drag(Middle, Middle - new Vector2(0, 100));
        Assert.True(view.Content.AnchoredPosition.Y < 0);
        run.Seconds(2);
        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);

        // The drag itself gives at most 100 of the 600 and coasting does the rest. The sideways 30
        // must not move the content.
        run.Drag(Middle, Middle + new Vector2(30, 100));
        run.Seconds(3);
        Assert.Equal((new Vector2(0, lowest), 0), (view.Content.AnchoredPosition, reported.Y));

        // 1 is the top, so 0.75 is a quarter of the way down, at 150.
        view.VerticalNormalizedPosition = 0.75f;
        Assert.Equal(lowest / 4, view.Content.AnchoredPosition.Y);
        Input.Scroll(100);
        run.Frames();
        Assert.Equal(1, reported.Y);
    }

    private static T Spawn<T>(TestRun run, string yaml) where T : class =>
        run.Spawn(yaml, run.Spawn("{ rect: fill, Canvas: 0 }")).Get<T>()!;
}
