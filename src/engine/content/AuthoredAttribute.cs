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

/// <summary>
/// The least that a number, or each number of a vector, may be; with <see cref="IsAbove"/> it must be greater. It is checked
/// where the number is read, so that the mistake names its own line, also in a level that gives it to a template.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtLeastAttribute(float least) : Attribute
{
    /// <summary>Whether the number must be greater than the least, as a speed that would otherwise stand still.</summary>
    public bool IsAbove { get; init; }

    internal void Check(string member, ContentNode value)
    {
        foreach (ContentNode number in value.OneOrMany)
        {
            if (number.Scalar != null && (IsAbove ? number.Number <= least : number.Number < least))
            {
                string bound = FormattableString.Invariant($"{(IsAbove ? "greater than" : "at least")} {least}");
                throw number.Error($"'{member}' is {number.Text}, but it must be {bound}");
            }
        }
    }
}
