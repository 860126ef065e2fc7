/*
 * Turns ad, level and cooldown happenings into attribution events. The ad and cooldown methods
 * collect text dimensions and pass them to LogEvent, while the progression methods go through
 * PublishProgression; both paths end in Publish, which adds the session id and sends. Initialize
 * should have stored the session id and created the level timer beforehand: without them events
 * still go out, but lack the id or the duration. Numbers are formatted with the invariant culture,
 * so the device's language does not change them.
 */
using System.Globalization;
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;
using Korvel.Runtime.Events;
using Plumfall.Services.JustTrack;
using static Korvel.KorvelSDK.Tracking;

namespace Korvel;

// The events that the SDK publishes, each stamped with the session id.
public sealed partial class KorvelJustTrackManager
{
    private const string AdTypeKey = "ad_type";

    /// <summary>Publishes an app event; dimensions with an empty key or value are left out.</summary>
    public void LogEvent(
        string eventName, IReadOnlyDictionary<string, string>? dimensions = null, double? value = null, EventUnit unit = EventUnit.Count)
    {
        var appEvent = new AppEvent(eventName);
        foreach ((string key, string text) in dimensions ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(text))
            {
                appEvent.TryAddDimension(key, text);
            }
        }

        // A missing value and zero differ: null leaves the event without a value, while 0 is sent
        // as 0.
        if (value.HasValue)
        {
            appEvent.SetValue(value.Value, unit);
        }

        Publish(appEvent);
    }

    /// <summary>Publishes a level's start, failure or completion; a completion carries the time played.</summary>
    public void LogMainGameProgressionEvent(BasicGameProgressionAction action, KorvelMainProgressionEvent? progression)
    {
        if (progression == null)
        {
            return;
        }

        // Stays null for a start or a failure, and also for a completion when Initialize made no
        // timer; the event then has no value.
        double? duration = null;
        if (action == BasicGameProgressionAction.Start)
        {
            // The timer runs from here to Complete. A failed level does not stop it, and the next
            // Start call begins the following measurement.
            _levelDurationTracker?.Start();
        }
        else if (action == BasicGameProgressionAction.Complete)
        {
            _levelDurationTracker?.Stop();
            duration = _levelDurationTracker?.GetActiveDurationInMilliseconds();
        }

        // The action is lower-cased independently of the device's language;
        // LogCustomProgressionEvent passes its action on unchanged.
        PublishProgression(progression.JtAction?.ToLowerInvariant(), progression, duration);
    }

    public void LogCustomProgressionEvent(KorvelCustomProgressionEvent? progression, double? duration = null)
    {
        if (progression != null)
        {
            PublishProgression(progression.JtAction, progression, duration);
        }
    }

    /// <summary>
    /// The validation flag matters for FailedToShow alone, where it separates a refusal by the SDK
    /// from a failure reported by the provider.
    /// </summary>
    public void LogAdEvent(AdEventInfo info, bool isFailureDueToSDKValidation = false)
    {
        string name = info.AdEvent switch
        {
            AdEvent.Loaded => "s_ad_loaded",
            AdEvent.FailedToLoad => "s_ad_failedToLoad",
            AdEvent.FailedToShow => isFailureDueToSDKValidation ? "s_ad_sdk_failedToShow" : "s_ad_failedToShow",
            AdEvent.Closed => "s_ad_closed",
            AdEvent.RequestedToShow => "s_ad_request",
            _ => "",
        };
        (string Key, string? Value)[] entries =
        [
            (AdTypeKey, info.AdType.ToString()),
            ("placement_name", info.PlacementName),
            ("ad_network", info.MaxImpressionData?.NetworkName),
            ("fail_reason", info.AdError?.ErrorMessage),
            ("error_code", info.AdError is { ErrorCode: not 0 } error ? error.ErrorCode.ToString(CultureInfo.InvariantCulture) : null),
        ];
        // Entries without text are dropped here, which is how optional details stay out. An error
        // with code 0 gives null above and so no error_code, while code 3 gives "3".
        var dimensions = entries.Where(entry => !string.IsNullOrEmpty(entry.Value)).ToDictionary(entry => entry.Key, entry => entry.Value!);
        Log($"Published Event: {name} with params: {string.Join(", ", dimensions.Select(entry => $"{entry.Key}: {entry.Value}"))}.");
        LogEvent(name, dimensions);
    }

    /// <summary>
    /// Without impression data the event is still published, with no dimensions of its own.
    /// </summary>
    public void LogAdImpressionEvent(AdEventInfo? info, bool? isFirstAdImpression = null)
    {
        Dictionary<string, string> dimensions = [];
        if (info?.MaxImpressionData is { } impression)
        {
            dimensions[AdTypeKey] = info.AdType.ToString();
            // G17 keeps up to 17 significant digits, so very small revenues per impression are not
            // rounded away, and the invariant culture gives a decimal point rather than a comma.
            dimensions["revenue"] = impression.Revenue.ToString("G17", CultureInfo.InvariantCulture);
            dimensions["network"] = string.IsNullOrEmpty(impression.NetworkName) ? "unknown" : impression.NetworkName;
            // Null means the caller does not know, and is_first is then left out instead of being
            // sent as false.
            if (isFirstAdImpression.HasValue)
            {
                dimensions["is_first"] = TextOf(isFirstAdImpression.Value);
            }
        }

        LogEvent("ad_impression", dimensions);
    }

    public void LogCooldownSetEvent(float cooldown, int levelID, UserSegmentationType type, bool isPendingCooldownConfig)
    {
        // A cooldown of zero or less means there is nothing to report.
        if (cooldown <= 0)
        {
            return;
        }

        var dimensions = new Dictionary<string, string>
        {
            ["cooldown_value"] = cooldown.ToString(CultureInfo.InvariantCulture),
            ["config_type"] = type.ToString(),
            ["level_id"] = levelID.ToString(CultureInfo.InvariantCulture),
        };
        // Waiting for a first impression has meaning just for segmentation types that test eCPM,
        // so other types do not carry this dimension.
        if (type.TestsEcpm())
        {
            dimensions["waited_for_first_impression"] = TextOf(isPendingCooldownConfig);
        }

        LogEvent("cooldown_set", dimensions);
    }

    private static string TextOf(bool flag) => flag ? "true" : "false";

    /// <summary>
    /// The source's dimensions are added before Publish adds the session id, so they come first
    /// when an event has limited room.
    /// </summary>
    private void PublishProgression(string? action, KorvelGameProgressionEvent source, double? milliseconds)
    {
        var progression = new ProgressionEvent(action, source.JtProgression1, source.JtProgression2, source.JtProgression3);
        if (milliseconds.HasValue)
        {
            progression.SetValue(milliseconds.Value, EventUnit.Milliseconds);
        }

        foreach ((string key, string value) in source.GetDimensions())
        {
            progression.TryAddDimension(key, value);
        }

        Publish(progression);
    }

    /// <summary>
    /// Both event paths end here, so a dimension meant for all events belongs in this method.
    /// Without a stored session id the event goes out unstamped.
    /// </summary>
    private void Publish(AppEvent appEvent)
    {
        if (!string.IsNullOrEmpty(_sessionIDValue))
        {
            // An event that has no room left still goes out.
            appEvent.TryAddDimension("session_id", _sessionIDValue);
        }

        Service.Publish(appEvent);
    }
}
