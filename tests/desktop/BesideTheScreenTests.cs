using Plumfall.Desktop;
using Plumfall.Playtest;
using Quenmoor.Objects.Player;

namespace Plumfall.Tests;

/// <summary>A landscape window shows bars beside the game's screen: a drag that starts there steers, as anywhere in the window.</summary>
public sealed class BesideTheScreenTests
{
    private static readonly Viewport Landscape = Viewport.Fit(new PixelSize(1280, 720));

    /// <summary>From the bar's pixel to the playtest steps' points, counted from the screen's top left.</summary>
    private static Vector2 InBar(float pixelX, float pixelY)
    {
        Vector2 point = Landscape.ToScreenPoint(new Vector2(pixelX, pixelY));
        return point with { Y = Engine.Screen.Height - point.Y };
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1180)]
    public void ADragThatStartsInTheBarSteersTheCat(float pixelX) => Sandbox.Run(() =>
    {
        using var session = PlaySession.Start();
        new Usher(session).ReachLevel();
        Vector2 start = InBar(pixelX, 500);
        Assert.True(start.X is < 0 or > Engine.Screen.Width, $"{start} is not beside the screen");
        Vector3 before = Player.Instance.Transform.Position;

        session.Press(start.X, start.Y);
        session.Move(start.X, start.Y - 120);
        session.Wait(0.6);
        session.Release();

        Assert.True(Vector3.Distance(before, Player.Instance.Transform.Position) > 1, $"The cat stayed at {before}.");
    });

    /// <summary>A panel over the level takes the press at the edge, and one in the bar beside it reaches neither it nor the steering.</summary>
    [Fact]
    public void APressInTheBarReachesNothingButTheSteering() => Sandbox.Run(() =>
    {
        using var session = PlaySession.Start();
        new Usher(session).ReachLevel();
        Vector2 edge = new(1, Engine.Screen.Height / 2f);
        Assert.NotNull(UiHitTest.NearestHandler<InputView>(UiHitTest.TopmostAt(edge with { X = -40 })));

        session.Tap("Settings");
        session.Until("Restore");

        SceneObject? atEdge = UiHitTest.TopmostAt(edge);
        Assert.True(atEdge != null && UiHitTest.NearestHandler<InputView>(atEdge) == null, $"{atEdge?.Path} takes the edge.");
        Assert.Null(UiHitTest.TopmostAt(edge with { X = -40 }));
    });
}
