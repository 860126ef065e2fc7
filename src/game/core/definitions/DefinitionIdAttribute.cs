namespace Korvel.Core;

/// <summary>Marks a field that holds a definition's id.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DefinitionIdAttribute : Attribute;
