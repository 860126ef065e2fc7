/*
 * Adds up finished stretches of play in _accumulatedDuration and keeps the start of the open
 * stretch in _lastResumeTime. Start clears the total and opens the first stretch, Pause closes
 * one, Resume opens the next. The total can be read at any time, running or paused.
 */
namespace Korvel;

/// <summary>Measures how long a level is played, leaving out the time spent in the background.</summary>
public sealed class LevelDurationTracker
{
    private DateTime _startTime;
    private TimeSpan _accumulatedDuration;
    private DateTime? _lastResumeTime;
    private bool _isRunning;

    public void Start()
    {
        _startTime = Clock.UtcNow;
        _accumulatedDuration = TimeSpan.Zero;
        _lastResumeTime = _startTime;
        _isRunning = true;
        Log($"Started tracking at {_startTime:HH:mm:ss.fff}.");
    }

    public void Pause()
    {
        if (!_isRunning || _lastResumeTime is not { } resumed)
        {
            return;
        }

        DateTime now = Clock.UtcNow;
        _accumulatedDuration += now - resumed;
        Log($"Paused tracking at {now:HH:mm:ss.fff}");
        _lastResumeTime = null;
        _isRunning = false;
    }

    public void Resume()
    {
        if (_isRunning)
        {
            return;
        }

        _lastResumeTime = Clock.UtcNow;
        Log($"Resumed tracking at {_lastResumeTime:HH:mm:ss.fff}");
        _isRunning = true;
    }

    public void Stop()
    {
        Log($"Stopped tracking");
        // Closes the open stretch. After an earlier Pause this returns at once, so no time is
        // counted twice.
        Pause();
    }

    public double GetActiveDurationInMilliseconds()
    {
        // The open stretch counts up to now without being closed, so reading leaves the state
        // alone: 10 s stored plus 5 s since the resume gives 15000.
        TimeSpan sinceResume = _isRunning && _lastResumeTime is { } resumed ? Clock.UtcNow - resumed : TimeSpan.Zero;
        double milliseconds = (_accumulatedDuration + sinceResume).TotalMilliseconds;
        Log($"Total active duration in milliseconds: {milliseconds}");
        return milliseconds;
    }

    private static void Log(FormattableString message) => KorvelLogger.Log("LevelDurationTracker", FormattableString.Invariant(message));
}
