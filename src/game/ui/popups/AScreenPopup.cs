using Korvel.Core;

namespace Korvel.UI;

/// <summary>A popup that exists once, opens with typed data and closes with a typed result. Author it active: it hides itself.</summary>
public abstract class AScreenPopup<TScreen, TScreenData, TCallbackData> : SingletonBehaviour<TScreen>
    where TScreen : AScreenPopup<TScreen, TScreenData, TCallbackData>
    where TScreenData : IScreenData
    where TCallbackData : ICallbackData
{
    private const float FadeInTime = 0.15f;
    private const float FadeOutTime = 0.15f;

    [Authored] private CanvasGroup canvas = null!;

    private Tween? _fadeTween;

    public event Action<TCallbackData>? OnClose;

    public bool IsFading => _fadeTween is { IsPlaying: true };

    protected TScreenData Data { get; private set; } = default!;

    protected abstract TCallbackData CallbackData { get; set; }

    public TScreen Show(TScreenData data)
    {
        Data = data;
        HandleDataApplied();
        FadeIn(Data.OpenInstant);
        return (TScreen)this;
    }

    public void Hide() => FadeOut(Data is { CloseInstant: true });

    protected override void OnCreated()
    {
        base.OnCreated();
        FadeOut(instant: true);
    }

    /// <summary>Fills the view from <see cref="Data"/>, before it becomes visible.</summary>
    protected virtual void HandleDataApplied() { }

    protected virtual void HandleScreenShowFinish() { }

    /// <summary>Runs before the result is read, and also for the hide at creation, when there is no data yet.</summary>
    protected virtual void HandleScreenHideFinish() { }

    private void FadeIn(bool instant)
    {
        StopFade();
        Owner.SetActive(true);
        SetInteractive(true);
        if (instant)
        {
            canvas.Alpha = 1;
            HandleScreenShowFinish();
            return;
        }

        _fadeTween = canvas.TweenAlpha(1, FadeInTime).OnComplete(HandleScreenShowFinish);
    }

    private void FadeOut(bool instant)
    {
        StopFade();
        if (instant)
        {
            FinishHiding();
            return;
        }

        _fadeTween = canvas.TweenAlpha(0, FadeOutTime).OnComplete(FinishHiding);
    }

    private void FinishHiding()
    {
        HandleScreenHideFinish();
        canvas.Alpha = 0;
        SetInteractive(false);
        Owner.SetActive(false);
        OnClose?.Invoke(CallbackData);
    }

    private void StopFade()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
    }

    private void SetInteractive(bool isInteractive)
    {
        canvas.Interactable = isInteractive;
        canvas.BlocksRaycasts = isInteractive;
    }
}
