/*
 * Checks that a shape cuts an Image by painting the quad it draws at 100 by 100 pixels and
 * sampling the alpha in each quarter.
 */
using Plumfall.Desktop;
using SkiaSharp;

namespace Plumfall.Tests.Ui;

public sealed class ImageTests
{
    [Fact]
    public void AShapeCutsItsPartOutOfThePicture()
    {
        using var run = new TestRun();
        run.Spawn("{ rect: fill, Canvas: 0, Image: { sprite: { file: kit/backdrop, tone: blue }, shape: puzzles/shapes/piece-1 } }");
        List<UiQuad> quads = [];
        run.Frames();
        UiTree.Draw(quads);

        using SKBitmap cut = Rasterizer.Paint((SvgSprite)Assert.Single(quads).Picture!, 100, 100);
        // Of the four points, only (80, 25) lies inside the piece.
        Assert.Equal([0, 255, 0, 0], [AlphaAt(25, 25), AlphaAt(80, 25), AlphaAt(80, 80), AlphaAt(25, 80)]);

        int AlphaAt(int x, int y) => cut.GetPixel(x, y).Alpha;
    }
}
