using Quenmoor.Game;

/// <summary>A developer's aid: logs in every frame where its object lies on the game's canvas.</summary>
public sealed class FlyingTest : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Vector2 point = camera.WorldToScreen(Transform.Position) * GameController.Instance.UICanvasTransform.Size / Screen.Bounds.Size;
        DebugLog.Info(FormattableString.Invariant($"Start pos anchored:({point.X:F2}, {point.Y:F2})"), this);
    }
}
