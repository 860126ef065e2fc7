/*
 * Writes tracking events as text to the log. Each publish method opens an entry with TryBegin,
 * appends fields with Add and closes with Finish, which must come last because it alone writes to
 * the log. All of them share one StringBuilder, so one entry has to be finished before the next
 * begins, and calls must not overlap.
 */
using System.Globalization;
using System.Text;
using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>Writes one info entry for each event, when the log takes that level.</summary>
public sealed class LogAdapter(bool multiline) : ITrackingAdapter
{
    private static readonly ILogOwner LOG = LogOwner.Get("CORE_TRACK");

    private readonly StringBuilder _text = new();
    /// <summary>
    /// The separator goes before each field, so the heading comes first and no separator trails at
    /// the end.
    /// </summary>
    private readonly string _separator = multiline ? "\n" : " | ";

    public void PublishGameEvent(CustomGameEvent evt, double? duration = null)
    {
        if (!TryBegin($"{evt.FullId}:"))
        {
            return;
        }

        Add("Name", evt.Name);
        // The inner brackets complete the pair that Add puts around a value: action "buy" with
        // detail "ok" is written as "Action: <buy> <ok>".
        Add("Action", $"{evt.Action}> <{evt.ActionDetail}");
        Add("Feature", evt.Feature);
        Add("Location", evt.Location);
        Add("Scene", evt.SceneName);
        Add("Level", evt.LevelInfo);
        Add("Main Progression", evt.PlayerProgression);
        Add("ItemId", evt.ItemId);
        Add("ItemCount", evt.ItemCount);
        Add("TransactionId", evt.TransactionId);
        Finish("Duration", duration);
    }

    public void PublishLevelProgressionEvent(
        EProgressionAction action, int levelId, string levelName, string? currentProgress, CustomGameEvent evt)
    {
        if (!TryBegin("Level Progression Event"))
        {
            return;
        }

        Add("LevelId", levelId);
        Add("LevelName", levelName);
        Finish("CurrentProgress", currentProgress);
    }

    public void PublishCustomProgressionEvent(
        CustomProgressionEvent progressionEvent,
        string? jtProgression1,
        string? jtProgression2,
        string? jtProgression3,
        double? duration,
        CustomGameEvent evt)
    {
        if (!TryBegin("Custom Progression Event"))
        {
            return;
        }

        Add("jtAction", progressionEvent.Action);
        Add("jtProgression1", jtProgression1);
        Add("jtProgression2", jtProgression2);
        Add("jtProgression3", jtProgression3);
        Add("Action", $"{progressionEvent.Action}> <{progressionEvent.ActionDetail}");
        Add("Feature", progressionEvent.Feature);
        Add("Location", progressionEvent.Location);
        Add("Level", progressionEvent.LevelInfo);
        Add("Main Progression", progressionEvent.PlayerProgression);
        Finish("Duration", duration);
    }

    /// <summary>
    /// Clears the builder first, so nothing from an earlier entry remains. False means that info
    /// entries are not taken, and the caller returns before formatting its fields.
    /// </summary>
    private bool TryBegin(string heading)
    {
        _text.Clear().Append(heading);
        return ELogLevel.Info.IsThresholdReached();
    }

    /// <summary>
    /// On one line, a label "LevelId" with the value 3 appends " | LevelId: &lt;3&gt;". A null
    /// value leaves the brackets empty, and the invariant culture keeps numbers alike on every
    /// device.
    /// </summary>
    private void Add<T>(string label, T value) => _text.Append(CultureInfo.InvariantCulture, $"{_separator}{label}: <{value}>");

    /// <summary>
    /// A null value leaves out the last field with its label, but the entry is still written.
    /// </summary>
    private void Finish<T>(string label, T? optionalValue)
    {
        if (optionalValue != null)
        {
            Add(label, optionalValue);
        }

        LOG.Info(_text.ToString());
    }
}
