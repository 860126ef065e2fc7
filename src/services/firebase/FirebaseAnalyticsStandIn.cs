/*
 * Turns each analytics call into one journal record through the inherited Record, and keeps no
 * analytics state of its own.
 */
namespace Plumfall.Services.Firebase;

/// <summary>The local stand-in for Firebase Analytics: everything goes to the journal.</summary>
public sealed class FirebaseAnalyticsStandIn() : StandIn(FirebaseAppStandIn.Service), IFirebaseAnalytics
{
    public void SetAnalyticsCollectionEnabled(bool isEnabled) => Record("setCollectionEnabled", new { isEnabled });

    public void SetSessionTimeoutDuration(TimeSpan duration) => Record("setSessionTimeout", new { seconds = duration.TotalSeconds });

    public void SetUserProperty(string name, string? value) => Record("setUserProperty", new { name, value });

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Keeps the parameters in the order given. Through the indexer a repeated name does not
        // throw: a=1, b=2, a=3 is recorded as a=3, b=2.
        OrderedDictionary<string, object?> values = [];
        foreach (AnalyticsParameter parameter in parameters)
        {
            values[parameter.Name] = parameter.Value;
        }

        Record("logEvent", new { name, parameters = values });
    }
}
