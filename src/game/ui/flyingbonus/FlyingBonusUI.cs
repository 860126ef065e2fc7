namespace Quenmoor.UI;

/// <summary>The start or the end of a bonus's flight.</summary>
public sealed class FlyingBonusEvent : Callback;

/// <summary>A bonus's text that swells as it flies across the screen once, and is then gone. Author it active: it hides itself.</summary>
public sealed class FlyingBonusUI : Component
{
    private const float StartScale = 0.6f;
    private const float PeakScale = 1.5f;
    private const float EndScale = 0.3f;

    [Authored] private Label _txt = null!;
    [Authored] private RectTransform _rectTr = null!;

    [Authored] public FlyingBonusEvent OnFlyStart { get; private set; } = new();

    [Authored] public FlyingBonusEvent OnFlyEnd { get; private set; } = new();

    public void SetText(string text) => _txt.Text = text;

    public void StartIt(Vector2 startAnchoredPos, Vector2 endAnchoredPos, float moveDuration)
    {
        Owner.SetActive(true);
        _rectTr.AnchoredPosition = startAnchoredPos;
        _rectTr.LocalScale = new Vector3(StartScale);
        Tween.Sequence(this)
            .Append(_rectTr.TweenScale(PeakScale, moveDuration / 2).WithEase(Ease.InOutSine))
            .Append(_rectTr.TweenScale(EndScale, moveDuration / 2).WithEase(Ease.InOutSine));
        OnFlyStart.Invoke();
        _rectTr.TweenAnchoredPosition(endAnchoredPos, moveDuration).WithEase(Ease.InOutSine).OnComplete(Arrive);
    }

    protected override void OnCreated() => Owner.SetActive(false);

    private void Arrive()
    {
        OnFlyEnd.Invoke();
        Owner.Destroy();
    }
}
