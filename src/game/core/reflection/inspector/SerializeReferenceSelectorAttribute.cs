namespace Korvel.Core;

/// <summary>Marks a field whose records choose their own class, with 'class' in content.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeReferenceSelectorAttribute : Attribute;
