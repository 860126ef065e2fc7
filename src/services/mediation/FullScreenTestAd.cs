namespace Plumfall.Services.Mediation;

/// <summary>A test ad that covers the game, fills a bar in real time and then closes itself.</summary>
public sealed class FullScreenTestAd : Component
{
    [Authored] private Slider _progress = null!;

    private Action<bool>? _closed;
    private float _seconds;
    private float _played;

    /// <param name="closed">Learns whether the ad ran to its end.</param>
    public void Play(float seconds, Action<bool> closed)
    {
        (_seconds, _closed) = (seconds, closed);
        _progress.Value = 0;
    }

    public void CloseEarly() => Close(wasWatched: false);

    protected override void OnFrame()
    {
        if (Application.IsPaused)
        {
            return;
        }

        _played += Time.RealDelta;
        if (_played >= _seconds)
        {
            Close(wasWatched: true);
            return;
        }

        _progress.Value = _played / _seconds;
    }

    private void Close(bool wasWatched)
    {
        Action<bool>? closed = _closed;
        _closed = null;
        Owner.Destroy();
        closed?.Invoke(wasWatched);
    }
}
