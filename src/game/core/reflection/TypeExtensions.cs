using System.Diagnostics.CodeAnalysis;

namespace Korvel.Core;

/// <summary>Questions about a type and its chain of base classes.</summary>
public static class TypeExtensions
{
    public static bool IsConstructible(this Type type) => !type.IsAbstract && !type.IsInterface && type.HasDefaultCtor();

    public static bool HasDefaultCtor(this Type type) => type.GetConstructor(Type.EmptyTypes) != null;

    public static IEnumerable<Type> BaseTypesAndSelf(this Type type)
    {
        for (Type? current = type; current != null; current = current.BaseType)
        {
            yield return current;
        }
    }

    public static bool IsSameOrSubclassOf(this Type potentialDerived, Type potentialBase) =>
        potentialDerived == potentialBase || potentialDerived.IsSubclassOf(potentialBase);

    /// <summary>By the base's name without its namespace.</summary>
    public static bool IsSameOrSubclassOf(this Type potentialDerived, string potentialBase) =>
        potentialDerived.BaseTypesAndSelf().Any(type => type.Name == potentialBase);

    /// <summary>The definition and arguments of the nearest generic type on the chain, which may be the type itself.</summary>
    public static bool TryGetGenericBaseType(
        this Type type, [NotNullWhen(true)] out Type? genericBaseType, [NotNullWhen(true)] out Type[]? typeParameters)
    {
        Type? nearest = type.BaseTypesAndSelf().FirstOrDefault(candidate => candidate.IsGenericType);
        genericBaseType = nearest?.GetGenericTypeDefinition();
        typeParameters = nearest?.GetGenericArguments();
        return genericBaseType != null && typeParameters != null;
    }
}
