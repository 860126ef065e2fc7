/// <summary>The clear spot of the tutorial page. The dimming around it is anchored to its edges.</summary>
public sealed class UI_OnboardingHole : Component
{
    [Authored] private RectTransform _rectTr = null!;

    public void SetPos(Vector3 pos) => _rectTr.Position = pos;

    public void SetSize(Vector2 size) => _rectTr.SizeDelta = size;
}
