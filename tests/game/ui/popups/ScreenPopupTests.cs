/*
 * Checks the order in which a screen popup reports opening and closing, both instantly and with
 * fades. RecordingPopup notes the hooks it receives in Steps, and the tests add an entry of their
 * own on close, so one list holds the whole sequence.
 */
using Korvel.UI;

namespace Plumfall.Tests.Game.UI;

public class ScreenPopupTests
{
    private const string Popup = "{ rect: fill, CanvasGroup: {}, RecordingPopup: { canvas: . } }";

    [Fact]
    public void AnInstantPopupOpensAndReportsInsideTheCalls()
    {
        using var run = new TestRun();
        RecordingPopup popup = run.Spawn(Popup).Get<RecordingPopup>()!;
        popup.OnClose += result => popup.Steps.Add($"closed {result.IsSuccess}");
        Assert.False(popup.Owner.IsActive);

        RecordingPopup.Instance.Show(new Request(true, true)).Hide();

        // The first hidden comes from spawning, before Show is called. The closing True proves
        // that the result set in the hide hook is in place when OnClose runs.
        Assert.Equal(["hidden", "applied", "shown", "hidden", "closed True"], popup.Steps);
    }

    [Fact]
    public void AnInterruptedFadeNeverFinishes()
    {
        using var run = new TestRun();
        RecordingPopup popup = run.Spawn(Popup).Get<RecordingPopup>()!;
        CanvasGroup canvas = popup.Get<CanvasGroup>()!;
        popup.Steps.Clear();
        popup.OnClose += _ => popup.Steps.Add("closed");

        // Hiding a popup that is already hidden adds no step. The later Hide cuts the opening fade
        // short, so shown never appears, and the one right after it must not close the popup
        // twice.
        popup.Hide();
        popup.Show(new Request(false, false));
        run.Seconds(0.1);
        popup.Hide();
        popup.Hide();
        // The fade out has only just begun, so the canvas is still mostly visible and
        // interactable.
        Assert.True(popup.IsFading && canvas.Interactable && canvas.Alpha > 0.5f);
        run.Seconds(0.3);

        Assert.Equal(["applied", "hidden", "closed"], popup.Steps);
        Assert.False(popup.IsFading || popup.Owner.IsActive || canvas.BlocksRaycasts);
    }

    private sealed record Request(bool OpenInstant, bool CloseInstant) : IScreenData;

    private sealed class RecordingPopup : AScreenPopup<RecordingPopup, Request, DefaultCallback>
    {
        public List<string> Steps { get; } = [];

        protected override DefaultCallback CallbackData { get; set; }

        protected override void HandleDataApplied() => Steps.Add("applied");

        protected override void HandleScreenShowFinish() => Steps.Add("shown");

        protected override void HandleScreenHideFinish()
        {
            Steps.Add("hidden");
            // Success here means that the popup had been fully shown before it was hidden.
            CallbackData = new DefaultCallback(Steps.Contains("shown"));
        }
    }
}
