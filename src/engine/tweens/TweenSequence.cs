namespace Plumfall.Engine;

/// <summary>Tweens, waits and calls on one timeline. Give a tween its ease, delay and loops before adding it.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shownTime;

    internal TweenSequence(EngineObject? target) : base(0, Ease.Linear, target) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        _lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Adds a tween that starts together with what was appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        if (double.IsInfinity(tween.End))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + (float)tween.End);
        return this;
    }

    public TweenSequence Wait(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public TweenSequence Call(Action action) => Append(new TweenSequence(null).OnComplete(action));

    private protected override void Render(float easedProgress)
    {
        float time = easedProgress * Duration;
        bool isBackwards = time < _shownTime;
        _shownTime = time;

        // A step's callback may kill or restart the sequence, which ends this walk.
        for (int i = 0; i < _steps.Count && IsActive && _shownTime == time; i++)
        {
            (float start, Tween tween) = _steps[isBackwards ? _steps.Count - 1 - i : i];
            if (time >= start)
            {
                tween.Seek(easedProgress >= 1 ? tween.End : time - start);
            }
            else if (isBackwards)
            {
                tween.ReturnToStart();
            }
        }
    }

    private protected override void ShowStart()
    {
        _shownTime = 0;
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.ReturnToStart();
        }
    }
}
