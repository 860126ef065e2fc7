namespace Korvel.Tracking;

/// <summary>Marks a table whose constants the game's table of the same value type repeats.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TrackingConstantProviderAttribute(Type dataType, string? name = null) : Attribute
{
    public Type DataType => dataType;

    public string Name => name ?? dataType.Name;
}
