using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>
/// The framework's own code behind sorting and searching a list or an array of values, for the values that a method sorts or
/// searches. <see cref="Warmup"/> does not follow calls into a library, and no library has this code precompiled for the
/// game's and the physics' values, so the first level with enough contacts to sort compiled it in its first step.
/// </summary>
internal static class SortAndSearchCode
{
    private static readonly string[] Sorts = ["Sort", "BinarySearch"];
    private static readonly string[] Searches = ["IndexOf", "LastIndexOf", "Contains", "Remove"];

    private static readonly Type? SortHelper = typeof(Array).Assembly.GetType("System.Collections.Generic.ArraySortHelper`1");
    private static readonly Type? ComparableSortHelper = typeof(Array).Assembly.GetType("System.Collections.Generic.GenericArraySortHelper`1");

    /// <summary>What the member, if it sorts or searches values, has the framework run for them.</summary>
    public static void PrepareFor(MemberInfo member, HashSet<Type> prepared)
    {
        if (member is not MethodInfo method || ValuesOf(method) is not { IsValueType: true } values || values.ContainsGenericParameters)
        {
            return;
        }

        if (Sorts.Contains(method.Name))
        {
            PrepareSorting(values, prepared);
        }
        else if (Searches.Contains(method.Name))
        {
            PrepareSearching(values, prepared);
        }
        else
        {
            return;
        }

        PrepareViews(values, prepared);
    }

    /// <summary>The values of a list's own method, or of a generic method of the array's or the span's helpers.</summary>
    private static Type? ValuesOf(MethodInfo method) => method.DeclaringType switch
    {
        { IsConstructedGenericType: true } owner when owner.GetGenericTypeDefinition() == typeof(List<>) => owner.GenericTypeArguments[0],
        { } owner when (owner == typeof(Array) || owner == typeof(MemoryExtensions)) && method.IsGenericMethod => method.GetGenericArguments()[0],
        _ => null,
    };

    private static void PrepareSorting(Type values, HashSet<Type> prepared)
    {
        Prepare(SortHelper?.MakeGenericType(values), prepared);
        if (values.IsAssignableTo(typeof(IComparable<>).MakeGenericType(values)))
        {
            Prepare(ComparableSortHelper?.MakeGenericType(values), prepared);
        }
    }

    /// <summary>A list searches its array, and the array asks the values' default comparer, whose class depends on them.</summary>
    private static void PrepareSearching(Type values, HashSet<Type> prepared)
    {
        PrepareGeneric(typeof(Array), nameof(Array.IndexOf), values, parameter => true);
        PrepareGeneric(typeof(Array), nameof(Array.LastIndexOf), values, parameter => true);

        object? comparer = typeof(EqualityComparer<>).MakeGenericType(values).GetProperty(nameof(EqualityComparer<>.Default))?.GetValue(null);
        Prepare(comparer?.GetType(), prepared);
    }

    /// <summary>Both look at the values through a span of the list's array, and ask whether the values compare as bytes.</summary>
    private static void PrepareViews(Type values, HashSet<Type> prepared)
    {
        Prepare(typeof(Span<>).MakeGenericType(values), prepared);
        PrepareGeneric(typeof(MemoryMarshal), nameof(MemoryMarshal.GetArrayDataReference), values, parameter => parameter.IsArray);
        PrepareGeneric(typeof(RuntimeHelpers), "IsBitwiseEquatable", values, parameter => true);
    }

    private static void PrepareGeneric(Type owner, string name, Type values, Func<Type, bool> takes)
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        foreach (MethodInfo method in owner.GetMethods(statics))
        {
            if (method is { IsGenericMethodDefinition: true } && method.Name == name && method.GetGenericArguments().Length == 1
                && method.GetParameters().All(parameter => takes(parameter.ParameterType)))
            {
                Warmup.PrepareMethod(method.MakeGenericMethod(values));
            }
        }
    }

    private static void Prepare(Type? type, HashSet<Type> prepared)
    {
        if (type != null && prepared.Add(type))
        {
            Warmup.PrepareMethods(type, [.. type.GenericTypeArguments.Select(argument => argument.TypeHandle)]);
        }
    }
}
