/*
 * Checks that a camera's mapping from world to screen can be reversed, and that cameras shown
 * inside a view stay off the screen while anchors follow them.
 */
namespace Plumfall.Tests;

public class CameraTests
{
    [Theory]
    [InlineData("fieldOfView: 33")]
    [InlineData("orthographic: true")]
    public void ARayThroughAPointsPlaceOnTheScreenMeetsThePoint(string lens)
    {
        using var run = new TestRun();
        Camera camera = run.Spawn($"{{ at: [0, 26, -15], turn: [60, 0, 0], Camera: {{ {lens} }} }}").Get<Camera>()!;
        var point = new Vector3(2, 0, 3);

        Vector2 onScreen = camera.WorldToScreen(point);
        Ray ray = camera.ScreenToRay(onScreen);

        Assert.True(onScreen is { X: > 300 and < 540, Y: > 520 and < 960 }, $"+x and +z should be right and up, not {onScreen}.");
        // Going as far along the ray as the point is from its origin lands on the point only if
        // the direction has length 1.
        Vector3 reached = ray.Origin + (ray.Direction * Vector3.Distance(ray.Origin, point));
        Assert.InRange(Vector3.Distance(reached, point), 0, 0.01f);
    }

    [Fact]
    public void ACameraInAViewLeavesTheScreenAndAnchorsFollowItsPicture()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn("""
            children:
              Lens: { at: [0, 0, -5], Camera: { depth: -1 } }
              Over: { Camera: { depth: 1 } }
              Level: { Camera: {} }
              Thing:
              View: { rect: { at: [100, 200], size: [80, 80] }, CameraView: Lens }
              Marker: { rect: { size: 10 }, WorldAnchor: { target: Thing, camera: Lens } }
            """);

        // A CameraView shows Lens, so it is left out; the others are sorted by depth, 0 before 1.
        Assert.Equal(["Level", "Over"], Camera.OnScreen.Select(camera => camera.Name));
        // Thing lies straight ahead of Lens, so it appears at the view's centre: (270 + 100, 480 +
        // 200).
        Assert.Equal(new Vector3(370, 680, 0), root.Find("Marker")!.Transform.Position);
        Camera.Main!.Enabled = false;
        Assert.Equal("Over", Camera.Main?.Name);
    }
}
