namespace Korvel.Tracking;

/// <summary>Marks one of the game's tables, which gathers the constants of every provider of one value type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GeneratedTrackingConstantsAttribute(Type dataType) : Attribute
{
    public Type DataType => dataType;
}
