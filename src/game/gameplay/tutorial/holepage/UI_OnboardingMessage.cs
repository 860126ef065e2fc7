/// <summary>The message box of the tutorial page.</summary>
public sealed class UI_OnboardingMessage : Component
{
    [Authored] private Label _message = null!;
    [Authored] private RectTransform _rectTr = null!;

    /// <summary>
    /// Sets Position, as the hole does, so both take the same screen points from the page.
    /// </summary>
    public void SetPos(Vector3 pos) => _rectTr.Position = pos;

    public void SetSize(Vector2 size) => _rectTr.SizeDelta = size;

    public void SetText(string text) => _message.Text = text;
}
