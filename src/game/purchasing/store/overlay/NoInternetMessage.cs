namespace Korvel.Purchasing;

/// <summary>The toast that tells of a lost connection; it hides itself a while after each activation.</summary>
public sealed class NoInternetMessage : Component
{
    [Authored] private AToastAnimator? aToastAnimator;

    public float DisplayTime { get; private set; }

    public void Initialize(int canvasSortOrder, float toastDuration)
    {
        DisplayTime = toastDuration;
        Get<Canvas>()?.SortingOrder = canvasSortOrder;
    }

    protected override void OnEnabled()
    {
        aToastAnimator ??= Owner.Add<ObjectToastAnimator>();
        aToastAnimator.Animate(DisplayTime, onComplete: null);
    }
}
