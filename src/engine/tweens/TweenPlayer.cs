namespace Plumfall.Engine;

/// <summary>What a <see cref="TweenPlayer"/> changes. A move or turn is counted from the object's pose when it first plays.</summary>
public enum TweenKind { Scale, Move, Turn, Fade }

/// <summary>One tween of its object, described in content and played by code or on activation.</summary>
public sealed class TweenPlayer : Component
{
    private Tween? _tween;

    public TweenKind Kind { get; set; }

    /// <summary>The end scale, the offset, the angles to turn by, or the end opacity of the object's canvas group or graphic.</summary>
    public Vector3 To { get; set; }

    /// <summary>Plays from <see cref="To"/> to the object's own state instead.</summary>
    public bool Reversed { get; set; }

    public float Duration { get; set; } = 1;

    public float Delay { get; set; }

    public Curve Ease { get; set; } = Curve.Of(Engine.Ease.OutQuad);

    /// <summary>The number of passes; -1 is endless.</summary>
    public int Loops { get; set; } = 1;

    public bool Yoyo { get; set; }

    public bool RealTime { get; set; }

    public bool PlayOnEnable { get; set; }

    public Callback OnComplete { get; set; } = new();

    public bool IsPlaying => _tween?.IsPlaying == true;

    private Tween Current => _tween is { IsActive: true } ? _tween : _tween = Create();

    /// <summary>Goes on forwards; after <see cref="Kill"/> it starts anew from the object's present state.</summary>
    public void Play() => Current.Play();

    public void PlayBackwards() => _tween?.PlayBackwards();

    public void Restart() => Current.Restart();

    public void Rewind() => _tween?.Rewind();

    public void Pause() => _tween?.Pause();

    public void Kill() => _tween?.Kill();

    public override IEnumerable<string> FindProblems() =>
        Kind == TweenKind.Fade && Get<CanvasGroup>() == null && Get<Graphic>() == null
            ? ["a fade needs a CanvasGroup or a graphic beside it"]
            : [];

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected override void OnDisabled()
    {
        if (PlayOnEnable)
        {
            Rewind();
        }
    }

    private Tween Create()
    {
        Action<float> apply = CreateChange();
        float start = Reversed ? 1 : 0;
        apply(start);
        return Tween.To(start, 1 - start, Duration, apply, this)
            .WithEase(Ease).WithDelay(Delay).WithLoops(Loops, Yoyo).InRealTime(RealTime).KeepAlive().OnComplete(OnComplete.Invoke);
    }

    private Action<float> CreateChange()
    {
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
        return Kind switch
        {
            TweenKind.Move => share => Transform.LocalPosition = position + (To * share),
            TweenKind.Turn => share => Transform.LocalRotation = rotation * Rotations.FromAngles(To * share),
            TweenKind.Fade => CreateFade(),
            _ => share => Transform.LocalScale = Vector3.Lerp(scale, To, share),
        };
    }

    private Action<float> CreateFade()
    {
        if (Get<CanvasGroup>() is { Alpha: float alpha } group)
        {
            return share => group.Alpha = float.Lerp(alpha, To.X, share);
        }

        Graphic graphic = Get<Graphic>()!;
        float opacity = graphic.Color.A;
        return share => graphic.Color = graphic.Color.WithAlpha(float.Lerp(opacity, To.X, share));
    }
}
