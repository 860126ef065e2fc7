/*
 * Presses Escape over a settings popup in changing situations and counts the clicks its Close
 * button gets. The key acts on the topmost panel only, so a blocker or panel above Settings, or a
 * text field with the focus, keeps the count where it was.
 */
namespace Plumfall.Tests.Ui;

public class EscapeKeyTests
{
    /// <summary>
    /// Orders rise from Settings at 400 through Guide to Blocker at 420. The minus before
    /// Window/Close takes that button out of Guide.
    /// </summary>
    private const string Screens = """
        { rect: fill, children: {
          Settings: { extends: templates/kit/popup, Canvas: 400, children: {
            Window/Name: { extends: templates/kit/text-input, rect: { size: [300, 60] } } } },
          Guide: { extends: templates/kit/popup, Canvas: 410, active: false, children: { -Window/Close: } },
          Blocker: { rect: fill, Canvas: 420, active: false, HitArea: } } }
        """;

    [Fact]
    public void EscapeTapsTheCloseButtonOfTheTopmostPanelAndNothingElse()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn(Screens);
        int closes = 0;
        root.Find("Settings/Window/Close")!.Get<Button>()!.OnClick.Add(() => closes++);
        run.Frames();
        List<int> seen = [];
        void Escape(Action? before = null)
        {
            before?.Invoke();
            Input.PressKey(Key.Escape);
            run.Frames();
            seen.Add(closes);
        }

        Escape();
        // The tap focuses the field, and Escape then only takes the focus away.
        Escape(() => run.Tap(root.Find("Settings/Window/Name")!.Get<TextInput>()!));
        Assert.Null(TextInput.Focused);
        Escape(() => root.Find("Blocker")!.SetActive(true));
        Escape(() =>
        {
            root.Find("Blocker")!.SetActive(false);
            root.Find("Guide")!.SetActive(true);
        });
        Escape(() => root.Find("Guide")!.SetActive(false));

        // Once, not while a field had the keyboard, nor under a blocker, nor under a panel without a way out; then again.
        Assert.Equal([1, 1, 1, 1, 2], seen);
    }
}
