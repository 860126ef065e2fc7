namespace Korvel.Addressables;

/// <summary>Shows and hides through calls that the content binds, always at once.</summary>
public sealed class AsyncEventVisibilityHandler : AAsyncVisibilityHandler
{
    [Authored] private Callback? onShow;
    [Authored] private Callback? onHide;

    public override void Show(bool instant)
    {
        onShow?.Invoke();
        RaiseBecomeVisible();
    }

    public override void Hide(bool instant)
    {
        onHide?.Invoke();
        RaiseBecomeInvisible();
    }
}
