using System.Reflection;

namespace Plumfall.Engine;

/// <summary>
/// The framework's code by which an array of values answers as a list, a collection or a sequence of them, for the values that
/// a method reaches through one of those. An array has that code in generic methods of a helper of its own rather than in a
/// class of the interface's arguments, so preparing the interface that a body names compiles none of it: an offer's first
/// opening compiled the count and the indexer of its rewards, an array read as a list.
/// </summary>
internal static class ArrayInterfaceCode
{
    private static readonly Type[] ListInterfaces =
        [typeof(IEnumerable<>), typeof(ICollection<>), typeof(IList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

    private static readonly MethodInfo[] HelperMethods = [.. typeof(Array).Assembly.GetType("System.SZArrayHelper")?
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(method => method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1) ?? []];

    private static readonly Type? Enumerator = typeof(Array).Assembly.GetType("System.SZGenericArrayEnumerator`1");

    /// <summary>What the member, if it belongs to one of those interfaces of values, has an array run for them.</summary>
    public static void PrepareFor(MemberInfo member, HashSet<Type> prepared)
    {
        if (member.DeclaringType is not { IsInterface: true, IsConstructedGenericType: true } owner
            || !ListInterfaces.Contains(owner.GetGenericTypeDefinition())
            || owner.GenericTypeArguments[0] is not { IsValueType: true, ContainsGenericParameters: false } values
            || Enumerator?.MakeGenericType(values) is not { } enumerator
            || !prepared.Add(enumerator))
        {
            return;
        }

        Array.ForEach(HelperMethods, method => Warmup.PrepareMethod(method.MakeGenericMethod(values)));
        Warmup.PrepareMethods(enumerator, [values.TypeHandle]);
        Warmup.PrepareInterfaceCalls(enumerator, [values.TypeHandle]);
    }
}
