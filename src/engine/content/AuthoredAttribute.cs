namespace Plumfall.Engine;

/// <summary>
/// Lets content fill a field or property that is not public. If its type is a reference type without '?' and it has no
/// default, content must fill it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Names the member that a lone value fills, as the colour in <c>Ball: cat</c>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShortFormAttribute(string member) : Attribute
{
    public string Member => member;
}

/// <summary>A rule for an authored value, which the content check applies once the whole tree is filled.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class FieldCheckAttribute : Attribute
{
    public abstract IEnumerable<string> FindProblems(object value);
}
