namespace Plumfall.Engine;

/// <summary>Raises its callback when clicked.</summary>
[ShortForm(nameof(OnClick))]
public class Button : Pressable
{
    [Authored] public Callback OnClick { get; private set; } = new();

    protected override void OnClicked() => OnClick.Invoke();
}
