namespace Korvel.Addressables;

/// <summary>The way in which a loaded view appears and disappears.</summary>
// Before the view, whose default picture may be there at once and must not be hidden again.
[CreationOrder(-1)]
public abstract class AAsyncVisibilityHandler : Component
{
    private const float UsualTime = 0.25f;

    [Authored] private float showTime = UsualTime;
    [Authored] private float hideTime = UsualTime;
    [Authored] private bool startInvisible = true;

    public event Action? OnBecomeVisible;

    public event Action? OnBecomeInvisible;

    public float ShowTime => showTime;

    public float HideTime => hideTime;

    public abstract void Show(bool instant);

    public abstract void Hide(bool instant);

    protected virtual void OnAwake() { }

    protected sealed override void OnCreated()
    {
        OnAwake();
        if (startInvisible)
        {
            Hide(instant: true);
        }
    }

    protected void RaiseBecomeVisible() => OnBecomeVisible?.Invoke();

    protected void RaiseBecomeInvisible() => OnBecomeInvisible?.Invoke();
}
