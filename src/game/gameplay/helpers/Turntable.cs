/// <summary>Turns its object about its own up axis by so many degrees a frame, however long the frame is.</summary>
public sealed class Turntable : Component
{
    [Authored] private float speed = 10;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, speed, 0));
}
