using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Korvel.Core;

/// <summary>Reads the attributes of a type or member.</summary>
public static class MemberInfoExtensions
{
    public static bool TryGetAttribute<T>(this MemberInfo member, bool inherit, [NotNullWhen(true)] out T? attribute) where T : Attribute =>
        (attribute = member.GetCustomAttributes<T>(inherit).FirstOrDefault()) != null;
}
