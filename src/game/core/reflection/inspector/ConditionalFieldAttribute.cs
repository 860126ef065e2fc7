namespace Korvel.Core;

/// <summary>Marks a field that matters only while a sibling field holds a value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalFieldAttribute(string sourceFieldName, object fieldEnabledValue) : Attribute
{
    public string SourceFieldName => sourceFieldName;

    public object FieldEnabledValue => fieldEnabledValue;
}
