/*
 * Called by EventTracker for one adapter after another, so the sending feature waits until an
 * implementation returns.
 */
namespace Korvel.Tracking;

/// <summary>Turns events into the calls of one analytics sink.</summary>
public interface ITrackingAdapter
{
    void PublishGameEvent(CustomGameEvent evt, double? duration = null);

    /// <summary>
    /// EventTracker passes null for currentProgress.
    /// </summary>
    void PublishLevelProgressionEvent(
        EProgressionAction action, int levelId, string levelName, string? currentProgress, CustomGameEvent evt);

    void PublishCustomProgressionEvent(
        CustomProgressionEvent progressionEvent,
        string? jtProgression1,
        string? jtProgression2,
        string? jtProgression3,
        double? duration,
        CustomGameEvent evt);
}
