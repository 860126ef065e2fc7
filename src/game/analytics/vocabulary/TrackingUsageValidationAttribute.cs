namespace Korvel.Tracking;

/// <summary>Marks the table of ids whose use is checked against the tracking plan.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TrackingUsageValidationAttribute : Attribute;
