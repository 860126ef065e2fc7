namespace Plumfall.Engine;

/// <summary>Raises its callback when clicked.</summary>
[ShortForm(nameof(OnClick))]
public class Button : Pressable
{
    [Authored] public Callback OnClick { get; private set; } = new();

    /// <summary>Whether Escape taps it, where it is the way out of the topmost panel.</summary>
    public bool IsCancel { get; set; }

    protected override void OnClicked() => OnClick.Invoke();
}
