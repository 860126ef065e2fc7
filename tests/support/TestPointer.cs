namespace Plumfall.Tests.Support;

/// <summary>Works the pointer in a <see cref="TestRun"/>, through the real hit test. Points are on the screen, y up.</summary>
public static class TestPointer
{
    public static void Tap(this TestRun run, Component target) => run.Tap(target.RectTransform.ScreenRect.Center);

    public static void Tap(this TestRun run, Vector2 point) => run.Drag(point, point);

    /// <summary>Presses, moves and releases, in a frame each.</summary>
    public static void Drag(this TestRun run, Vector2 from, Vector2 to)
    {
        foreach ((Vector2 point, bool isDown) in new[] { (from, true), (to, true), (to, false) })
        {
            Input.SetPointer(point, isDown);
            run.Frames();
        }
    }
}
