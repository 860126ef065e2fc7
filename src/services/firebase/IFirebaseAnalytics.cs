namespace Plumfall.Services.Firebase;

/// <summary>One parameter of an analytics event: a text, a whole number or a floating-point number.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, string? value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object? Value { get; }
}

/// <summary>Receives analytics events and the properties that describe the player.</summary>
public interface IFirebaseAnalytics
{
    void SetAnalyticsCollectionEnabled(bool isEnabled);

    void SetSessionTimeoutDuration(TimeSpan duration);

    void SetUserProperty(string name, string? value);

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
