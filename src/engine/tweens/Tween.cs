namespace Plumfall.Engine;

/// <summary>
/// A change over time. It plays from its creation, in game time and eased out-quad unless told otherwise, also while its
/// target is inactive. It ends by completing, by being killed, or silently with its target.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of loops of a tween that never completes.</summary>
    public const int Forever = -1;

    private const double Tolerance = 1e-5;

    private Ease _ease;
    private Curve? _curve;
    private float _delay;
    private int _loops = 1;
    private int _pass;
    private double _position;
    private bool _isYoyo;
    private bool _isRealTime;
    private bool _isKept;
    private bool _isKilled;
    private bool _isPaused;
    private bool _isBackwards;
    private bool _hasBegun;
    private Action? _onComplete;

    private protected Tween(float duration, Ease ease, EngineObject? target)
    {
        (Duration, _ease, Target) = (Math.Max(duration, 0), ease, target);
        Runtime.System<TweenRunner>().Add(this);
    }

    public EngineObject? Target { get; private set; }

    /// <summary>The seconds of one pass, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it is killed, its target is destroyed, or it has completed without being kept.</summary>
    public bool IsActive => !_isKilled && Target?.IsDestroyed != true;

    public bool IsPlaying => IsActive && !_isPaused;

    public bool IsComplete { get; private set; }

    /// <summary>True when a sequence plays it instead of the frame.</summary>
    internal bool IsNested { get; set; }

    internal double End => _loops == Forever ? double.PositiveInfinity : _delay + ((double)Duration * _loops);

    public static Tween To(float from, float to, float duration, Action<float> apply, EngineObject? target = null) =>
        To(() => from, apply, to, duration, target);

    /// <summary>Starts from whatever <paramref name="get"/> gives when the delay is over.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, EngineObject? target = null) =>
        To(get, set, to, duration, float.Lerp, target);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, EngineObject? target = null) =>
        To(get, set, to, duration, Vector2.Lerp, target);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, EngineObject? target = null) =>
        To(get, set, to, duration, Vector3.Lerp, target);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration, EngineObject? target = null) =>
        To(get, set, to, duration, Color.Lerp, target);

    public static Tween To<T>(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> mix, EngineObject? target = null) =>
        new ValueTween<T>(get, set, to, duration, mix, target);

    public static TweenSequence Sequence(EngineObject? target = null) => new(target);

    /// <summary>Kills the tweens of a target. A scene object also stands for its transform and its components.</summary>
    public static void KillAll(EngineObject target, bool complete = false) => Runtime.System<TweenRunner>().KillAll(target, complete);

    public static bool IsTweening(EngineObject target) => Runtime.System<TweenRunner>().IsTweening(target);

    public Tween WithEase(Ease ease)
    {
        (_ease, _curve) = (ease, null);
        return this;
    }

    /// <summary>Eases by a curve over 0 to 1; where the curve ends at 0, so does the tween, back at its start.</summary>
    public Tween WithEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays so many passes, or <see cref="Forever"/>; with yoyo every second one runs backwards.</summary>
    public Tween WithLoops(int passes, bool yoyo = false)
    {
        (_loops, _isYoyo) = (passes < 0 ? Forever : Math.Max(passes, 1), yoyo);
        return this;
    }

    public Tween WithTarget(EngineObject target)
    {
        Target = target;
        return this;
    }

    public Tween InRealTime(bool isRealTime = true)
    {
        _isRealTime = isRealTime;
        return this;
    }

    /// <summary>Lets it stay active after completing, to be rewound or played backwards later.</summary>
    public Tween KeepAlive()
    {
        _isKept = true;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops it for good where it is, or at its end with its completion. Harmless when it has ended.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        _isKilled = true;
    }

    /// <summary>Jumps to the end inside the call. An endless tween has none.</summary>
    public void Complete()
    {
        if (IsActive && _loops != Forever)
        {
            Seek(End);
        }
    }

    public void Pause() => _isPaused = true;

    /// <summary>Goes on forwards from where it is.</summary>
    public void Play() => (_isPaused, _isBackwards) = (IsComplete, false);

    /// <summary>Runs from where it is back to its start and pauses there.</summary>
    public void PlayBackwards() => (_isPaused, _isBackwards) = (false, true);

    /// <summary>Jumps to its start and pauses there.</summary>
    public void Rewind()
    {
        if (IsActive)
        {
            ReturnToStart();
            _isPaused = true;
        }
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    internal void Advance()
    {
        float delta = _isRealTime ? Time.RealDelta : Time.Delta;
        if (!_isBackwards)
        {
            Seek(_position + delta);
        }
        else if (_position - delta > _delay + Tolerance)
        {
            Seek(_position - delta);
        }
        else
        {
            Rewind();
        }
    }

    /// <summary>Shows the state at a time that includes the delay, and completes when that is the end.</summary>
    internal void Seek(double position)
    {
        bool isAtEnd = position >= End - Tolerance;
        if (!IsActive || (isAtEnd && IsComplete))
        {
            return;
        }

        bool isForwards = position >= _position;
        _position = isAtEnd ? End : position;
        if (_position < _delay && (!_hasBegun || isForwards))
        {
            return;
        }

        IsComplete = isAtEnd;
        Show(Math.Max(_position - _delay, 0), isAtEnd);
        if (IsComplete && IsActive)
        {
            (_isPaused, _isKilled) = (true, !_isKept && !IsNested);
            Guarded.Run(_onComplete, Target);
        }
    }

    internal void ReturnToStart()
    {
        bool hasMoved = _position > 0 || IsComplete;
        (_position, _pass, IsComplete) = (0, 0, false);
        if (hasMoved && _hasBegun && IsActive)
        {
            ShowStart();
        }
    }

    /// <summary>Once, when the delay is first over.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Render(float easedProgress);

    private protected virtual void ShowStart() => Render(Eased(0));

    private void Show(double time, bool isAtEnd)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        double passes = Duration > 0 ? time / Duration : 0;
        int pass = isAtEnd ? _loops - 1 : (int)passes;
        if (pass > _pass)
        {
            FinishPass();
        }

        _pass = pass;
        RenderPass(isAtEnd ? 1 : (float)(passes - pass));
    }

    private void FinishPass()
    {
        RenderPass(1);
        if (!_isYoyo)
        {
            ShowStart();
        }
    }

    private void RenderPass(float progress) => Render(Eased(_isYoyo && _pass % 2 == 1 ? 1 - progress : progress));

    private float Eased(float progress) => _curve?.Evaluate(progress) ?? _ease.Evaluate(progress);
}
