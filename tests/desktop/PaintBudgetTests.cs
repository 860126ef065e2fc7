using System.Diagnostics;
using Plumfall.Desktop;

namespace Plumfall.Tests;

public sealed class PaintBudgetTests
{
    [Fact]
    public void RedrawnViewsLeaveTheNextPortraitToAFrameWithoutThemButHoldBackNoSpriteOrText()
    {
        // Outside a running game the frame is long past its deadlines, so only a frame that has spent nothing may begin a picture.
        var budget = new PaintBudget();
        budget.BeginFrame();
        Assert.True(budget.HasTimeForRendering, "A frame that has spent nothing may always begin a portrait.");

        budget.SpendOnViewsSince(Stopwatch.GetTimestamp());
        Assert.False(budget.HasTimeForRendering, "A frame that has redrawn its views past its deadline begins a portrait.");
        Assert.True(budget.HasTime, "Redrawn views hold back the frame's first sprite or text.");

        budget.BeginFrame();
        Assert.True(budget.HasTimeForRendering, "The next frame inherits the views' time.");
    }

    [Fact]
    public void AScreenFillsInForTheFrameAfterOneThatWentWithoutAPicture()
    {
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
