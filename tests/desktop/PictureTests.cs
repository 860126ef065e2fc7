/*
 * Runs the play program on a scene in a real window, has it save a screenshot, and compares single
 * pixels with expected colours. Each test gives a scene and options to Shoot, which writes a play
 * script, runs it and returns the decoded picture for the test to dispose. Script and picture
 * share a temporary folder that is disposed with the test.
 */
using Plumfall.Playtest;
using SkiaSharp;

namespace Plumfall.Tests;

/// <summary>Looks at single pixels of the real window.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("")]
    [InlineData("--smooth")]
    public void TheRoomIsLitShadowedAndTheRightWayRound(string option)
    {
        // Half as wide again as the screen, which starts 135 pixels in.
        using SKBitmap picture = Shoot("Showroom", $"--size 810x960 {option}");

        // At x 130 this lies 5 pixels left of the screen, in the border, and must match exactly;
        // the checks below add 135 to reach the screen and allow ranges of colour.
        Assert.Equal(new SKColor(0x3B, 0x34, 0x70), picture.GetPixel(130, 880));
        Assert.True(picture.GetPixel(135 + 432, 362) is { Red: > 240, Green: < 120 }, "The red button is not at the upper right.");
        Assert.True(picture.GetPixel(135 + 150, 730) is { Red: > 240, Green: > 215 }, "The floor is not sunlit.");
        Assert.True(picture.GetPixel(135 + 38, 770) is { Red: > 170 and < 220, Green: < 195 }, "The west wall casts no shadow.");
    }

    [Fact]
    public void CameraViewsAndPortraitsShowOnTheUiOverItsBackdrop()
    {
        using SKBitmap picture = Shoot("Podium", "");

        Assert.True(picture.GetPixel(235, 340) is { Red: > 220, Blue: < 140 }, "The cat's head is not there.");
        Assert.True(picture.GetPixel(60, 620) is { Red: < 160, Blue: > 150 }, "The view's background is not clear.");
        Assert.True(picture.GetPixel(268, 770) is { Red: < 100, Green: > 70, Blue: > 170 }, "The guard's portrait is not there.");
        Assert.True(picture.GetPixel(20, 880) is { Blue: > 150 }, "The backdrop's last rows, taken up last, are not there.");
    }

    public void Dispose() => _folder.Dispose();

    private SKBitmap Shoot(string scene, string options)
    {
        string file = Path.Combine(_folder.Path, "shot.png");
        string content = Repository.PathOf("tests/content");
        string script = $"options --content \"{content}\" --scene {scene} --window {options}\nwait 0.2\nshot {file}";
        (int exitCode, string output) =
            Sandbox.RunProgram(typeof(PlaySession).Assembly, ["run", _folder.Write("test.play", script)], Sandbox.Display);
        // Checked before decoding, so that a failed run reports the program's own output rather
        // than a missing picture.
        Assert.True(exitCode == 0, output);
        return SKBitmap.Decode(file);
    }
}
