/*
 * Drives a progress bar, built from a small template, through an instant and two animated changes,
 * and checks its value, text and colour.
 */
using Quenmoor.UI;

namespace Plumfall.Tests.Game.UI;

public class GradientProgressBarTests
{
    [Fact]
    public void ANewTargetTakesOverFromWhereTheBarStandsAndColourAndTextFollow()
    {
        using var run = new TestRun();
        SceneObject bar = run.Spawn("""
            rect: { size: [200, 20] }
            Image:
            Slider:
            GradientProgressBar: { slider: ., fillingBar: ., colorGradient: [red, green], barText: Text }
            children: { Text: { Label: { style: plain } } }
            """);
        GradientProgressBar progress = bar.Get<GradientProgressBar>()!;
        Color emptyColor = bar.Get<Image>()!.Color;

        // A value of 1.4 is beyond full and must read as 100.
        progress.SetProgress(1.4f, instant: true);
        Assert.StartsWith("100", bar.GetInChildren<Label>()!.Text);
        Assert.NotEqual(emptyColor, bar.Get<Image>()!.Color);

        progress.SetProgress(0, instant: false);
        run.Seconds(0.1);
        // Sent while the bar is still falling towards 0. One frame later it must be above 0.4, so
        // it goes on from where it stood and does not start again from 0.
        progress.SetProgress(0.9f, instant: false);
        run.Frames();
        Assert.InRange(bar.Get<Slider>()!.Value, 0.4f, 0.9f);
        run.Seconds(1);
        Assert.Equal(0.9f, bar.Get<Slider>()!.Value, 0.001f);
    }
}
