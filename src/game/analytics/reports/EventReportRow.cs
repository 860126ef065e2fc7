namespace Korvel.Tracking;

/// <summary>The first text with which an event departed from one cell of the plan.</summary>
public sealed record MismatchSummary(string FieldKey, string ExpectedValue, string ActualValue);

/// <summary>All that was recorded under one event id; an event that never fired has no summaries.</summary>
public sealed record EventReportRow(
    string EventId, bool IsConfigured, int HitCount, ETrackingValidity WorstValidity, IReadOnlyList<MismatchSummary>? MismatchSummaries);
