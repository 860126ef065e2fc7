namespace Korvel.Core;

/// <summary>Marks a field that is not to be edited by hand.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
