/*
 * Checks how PaintBudget shares a frame's time between sprites and text, portraits and redrawn
 * views, and how RenderedPictures spaces the redrawing of views. The tests never sleep: the clock
 * handed to the constructor says how far into its frame the game is, and spending is faked with a
 * timestamp that lies in the past. BeginFrame starts a new frame and turns the IsFrameIncomplete
 * of the last one into IsFillingIn, so the flag must be set before that call.
 */
using System.Diagnostics;
using Plumfall.Desktop;

namespace Plumfall.Tests;

public sealed class PaintBudgetTests
{
    [Fact]
    public void RedrawnViewsLeaveTheNextPortraitToAFrameWithoutThemButHoldBackNoSpriteOrText()
    {
        // A clock at zero means that the frame's own work took no time, so only what the test
        // spends counts.
        var budget = new PaintBudget(() => TimeSpan.Zero);
        budget.BeginFrame();
        Assert.True(budget.HasTimeForRendering, "A frame that has spent nothing may always begin a portrait.");

        // Longer than half the frame's allowance.
        budget.SpendOnViewsSince(Stopwatch.GetTimestamp() - (Stopwatch.Frequency / 100));
        // Time spent on views counts against portraits only, which is why the two properties
        // differ here.
        Assert.False(budget.HasTimeForRendering, "A frame that has spent 10 ms redrawing its views begins a portrait.");
        Assert.True(budget.HasTime, "Redrawn views hold back the frame's first sprite or text.");

        budget.BeginFrame();
        Assert.True(budget.HasTimeForRendering, "The next frame inherits the views' time.");
    }

    [Fact]
    public void AFrameThatIsAlreadyLateLeavesItsFirstPictureToTheNextAndItsFirstPortraitToTheOneAfterThatThatMadeNothing()
    {
        var budget = new PaintBudget(() => TimeSpan.FromMilliseconds(12));
        budget.BeginFrame();
        Assert.False(budget.HasTime, "A frame that is 12 ms in paints its first picture.");
        Assert.False(budget.HasTimeForRendering, "A frame that is 12 ms in begins its first portrait.");

        // Says that the frame went without a picture it needed, so the next one fills the screen
        // in and may take up a picture although it is just as late.
        budget.IsFrameIncomplete = true;
        budget.BeginFrame();
        Assert.True(budget.HasTime, "The next frame does not take up its first picture.");
        Assert.False(budget.HasTimeForRendering, "The next frame, as late, begins a portrait.");

        // A thousandth of the frequency is 1 ms. This spending also marks the frame as one that
        // made something, so the count of idle frames starts again after it.
        budget.SpendSince(Stopwatch.GetTimestamp() - (Stopwatch.Frequency / 1000));
        Assert.False(budget.HasTime, "The next frame goes on painting past its deadline.");

        // The first round begins a frame after one that painted, the second after a single idle
        // frame; neither is enough. The frame begun after the loop has two idle ones behind it and
        // may begin a portrait.
        for (int idle = 0; idle < 2; idle++)
        {
            budget.IsFrameIncomplete = true;
            budget.BeginFrame();
            Assert.False(budget.HasTimeForRendering, "A late frame begins a portrait before two in a row have made nothing.");
        }

        budget.IsFrameIncomplete = true;
        budget.BeginFrame();
        Assert.True(budget.HasTimeForRendering, "After two frames that made nothing, a portrait waits on.");
    }

    [Fact]
    public void AFrameFillingAScreenInGoesOnTakingUpPicturesPastItsDeadlineForAMillisecond()
    {
        var budget = new PaintBudget(() => TimeSpan.FromMilliseconds(14));
        budget.IsFrameIncomplete = true;
        budget.BeginFrame();
        // Spends 0.1 ms, which is within the millisecond that a late frame gets while it fills a
        // screen in.
        budget.SpendSince(Stopwatch.GetTimestamp() - (Stopwatch.Frequency / 10_000));
        Assert.True(budget.HasTime, "A late frame filling a screen in stops after its first picture.");

        budget.SpendSince(Stopwatch.GetTimestamp() - (Stopwatch.Frequency / 1000));
        Assert.False(budget.HasTime, "A late frame filling a screen in goes on past a millisecond.");

        // The flag was not set again, so this frame is not filling in and loses the extra
        // millisecond.
        budget.BeginFrame();
        Assert.False(budget.HasTime, "A late frame that is not filling a screen in paints.");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void AFrameWhoseOwnWorkWasLongIsLateForItsViews(double elapsedMs, bool isLate) =>
        Assert.Equal(isLate, new PaintBudget(() => TimeSpan.FromMilliseconds(elapsedMs)).IsLateForViews);

    /// <summary>
    /// Starting at an even and at an odd frame shows that the result does not hang on the frame
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ViewsOnAFillingScreenLeaveEveryOtherFrameToItsPortraitsEvenWhenTheyCameAFrameApart(int firstFrame)
    {
        // The second view is first drawn a frame after the first: had each waited only after its own last drawing, they would
        // have taken turns, and no frame would have been left for a portrait.
        int[] drawn = [firstFrame, firstFrame + 1];
        List<int> framesWithoutViews = [];
        // Covers ten frames, beginning after the two in which the views were first drawn. Taking
        // turns with portraits would leave five free; four are enough.
        for (int frame = firstFrame + 2; frame < firstFrame + 12; frame++)
        {
            int redrawn = 0;
            for (int view = 0; view < drawn.Length; view++)
            {
                if (!RenderedPictures.IsWaiting(drawn[view], frame, isFillingIn: true, isLateForViews: false))
                {
                    drawn[view] = frame;
                    redrawn++;
                }
            }

            if (redrawn == 0)
            {
                framesWithoutViews.Add(frame);
            }
        }

        Assert.True(framesWithoutViews.Count >= 4, $"Frames without a view redrawn: {string.Join(", ", framesWithoutViews)}");
        // The last frame looked at is firstFrame + 11, so a view last drawn at firstFrame + 9 is
        // two frames old, the oldest allowed.
        Assert.All(drawn, last => Assert.True(last >= firstFrame + 9, "A view waited more than two frames."));
    }

    [Fact]
    public void AViewIsDrawnTheFrameAfterItsBuffersAreMadeAndWaitsOnlyAfterADrawingWhenTheScreenIsComplete()
    {
        // The smallest integer stands for a view that was never drawn. It needs care in the
        // arithmetic, since subtracting it from a frame number overflows.
        Assert.False(RenderedPictures.IsWaiting(int.MinValue, 7, isFillingIn: true, isLateForViews: true), "A new view waits.");
        Assert.False(RenderedPictures.IsWaiting(5, 7, isFillingIn: false, isLateForViews: true), "A view waits two frames.");
        // Being late holds a view back only in the frame right after its last drawing; with a gap
        // of two, as above, it is drawn even when late.
        Assert.True(RenderedPictures.IsWaiting(6, 7, isFillingIn: false, isLateForViews: true), "A late frame redraws the last one's view.");
        Assert.False(RenderedPictures.IsWaiting(6, 7, isFillingIn: false, isLateForViews: false), "A complete screen's view waits.");
    }

    [Fact]
    public void AScreenFillsInForTheFrameAfterOneThatWentWithoutAPicture()
    {
        // Needs no clock of its own, because filling in depends on the flag alone and not on time.
        var budget = new PaintBudget();
        budget.BeginFrame();
        Assert.False(budget.IsFillingIn);

        budget.IsFrameIncomplete = true;
        budget.BeginFrame();
        Assert.True(budget.IsFillingIn);
        Assert.False(budget.IsFrameIncomplete);

        budget.BeginFrame();
        Assert.False(budget.IsFillingIn, "A complete frame leaves the next one filling in.");
    }
}
