namespace Korvel.UI;

/// <summary>A button of a side column. It starts at no size, and its column pops it in.</summary>
public class SideHUDButton : Component
{
    [Authored] private RectTransform rectTransform = null!;
    [Authored] private Button button = null!;

    public event Action? Clicked;

    public float Scale => button.Transform.LocalScale.X;

    public Rect ButtonRect => rectTransform.Rect;

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);

    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    protected override void OnCreated()
    {
        SetInteractable(false);
        SetScale(0);
        button.OnClick.Add(() => Clicked?.Invoke());
    }
}
