namespace Plumfall.Engine;

/// <summary>Raises its callback when clicked.</summary>
/// <remarks>It names the click handler again, so that its own <see cref="IsCancel"/> stands for the handler's.</remarks>
[ShortForm(nameof(OnClick))]
public class Button : Pressable, IPointerClickHandler
{
    [Authored] public Callback OnClick { get; private set; } = new();

    /// <inheritdoc/>
    public bool IsCancel { get; set; }

    protected override void OnClicked() => OnClick.Invoke();
}
