namespace Korvel.UI;

/// <summary>A button of a side column. It starts at no size, and its column pops it in.</summary>
public class SideHUDButton : Component
{
    [Authored] private RectTransform rectTransform = null!;
    [Authored] private Button button = null!;

    private float _scale;
    private bool _isInteractable;

    public event Action? Clicked;

    public float Scale => button.Transform.LocalScale.X;

    public Rect ButtonRect => rectTransform.Rect;

    public void SetScale(float scale)
    {
        _scale = scale;
        Transform.LocalScale = new Vector3(scale);
    }

    public void SetInteractable(bool interactable)
    {
        _isInteractable = interactable;
        button.Interactable = interactable;
    }

    protected override void OnCreated()
    {
        // In a hidden column this runs only when the column shows again, after the button was set up.
        SetInteractable(_isInteractable);
        SetScale(_scale);
        button.OnClick.Add(() => Clicked?.Invoke());
    }
}
