namespace Korvel.Core;

/// <summary>Marks a field that holds a definition's asset name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DefinitionNameAttribute : Attribute;
