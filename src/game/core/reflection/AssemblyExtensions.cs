/*
 * Searches the assemblies loaded in the current application domain for types and members, by name,
 * base type, interface or attribute. The 'Try' methods look an item up and let IsFound log a miss
 * and give the answer. The enumerations build on GetAssemblies, so they see just what is loaded at
 * the time of the call, and listing an assembly with unloadable types throws unless the method
 * catches it. Optional predicates pass through Accepts, where null accepts everything.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Korvel.Core;

/// <summary>Reaches code that is not referenced at build time. Every 'Try' logs its miss; the enumerations are for start-up only.</summary>
public static class AssemblyExtensions
{
    private static readonly ILogOwner LOG = LogOwner.Get(nameof(AssemblyExtensions));

    /// <summary>
    /// Compares the simple name, without version or culture, and case counts.
    /// </summary>
    public static bool TryGetAssembly(string assemblyName, [NotNullWhen(true)] out Assembly? assembly)
    {
        assembly = Array.Find(GetAssemblies(), candidate => candidate.GetName().Name == assemblyName);
        return IsFound(assembly, "{0} assembly not found!", assemblyName);
    }

    /// <summary>
    /// The name must include the namespace. The out parameter is assigned inside the argument, so
    /// it is set before the check reads it.
    /// </summary>
    public static bool TryGetType(this Assembly assembly, string typeName, [NotNullWhen(true)] out Type? type) =>
        IsFound(type = FindType(assembly, typeName), "Type {0} not found in {1}", typeName, assembly.FullName);

    /// <summary>
    /// The sequence is lazy, so the search stops at the first assembly that has the type.
    /// </summary>
    public static bool TryFindType(string fullTypeName, [NotNullWhen(true)] out Type? type)
    {
        type = GetAssemblies().Select(assembly => FindType(assembly, fullTypeName)).FirstOrDefault(found => found != null);
        return IsFound(type, "Type {0} not found in any assembly", fullTypeName);
    }

    /// <summary>
    /// The flags need Instance or Static as well as Public or NonPublic; without both kinds
    /// reflection returns no members and the lookup counts as a miss.
    /// </summary>
    public static bool TryGetProperty(
        this Type type, string propertyName, BindingFlags flags, [NotNullWhen(true)] out PropertyInfo? property) =>
        TryGetMember("Property", type, propertyName, type.GetProperties(flags), out property);

    public static bool TryGetField(this Type type, string fieldName, BindingFlags flags, [NotNullWhen(true)] out FieldInfo? field) =>
        TryGetMember("Field", type, fieldName, type.GetFields(flags), out field);

    /// <summary>Of several overloads, the first.</summary>
    public static bool TryGetMethod(this Type type, string methodName, BindingFlags flags, [NotNullWhen(true)] out MethodInfo? method) =>
        TryGetMember("Method", type, methodName, type.GetMethods(flags), out method);

    public static Assembly[] GetAssemblies() => AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>
    /// Lazy: the assemblies are listed as the caller walks, and an exception from one ends the walk
    /// there.
    /// </summary>
    public static IEnumerable<Type> GetAllTypes() => GetAssemblies().SelectMany(assembly => assembly.GetTypes());

    /// <summary>
    /// Includes the base type itself if this assembly defines it, and abstract types and interfaces
    /// too.
    /// </summary>
    public static List<Type> GetTypesOfBaseType(this Assembly assembly, Type baseType) =>
        [.. assembly.GetTypes().Where(baseType.IsAssignableFrom)];

    public static List<Type> GetTypesOfBaseType<T>(this Assembly assembly) => assembly.GetTypesOfBaseType(typeof(T));

    /// <summary>From all loaded assemblies, in the order of their short names.</summary>
    public static List<Type> GetTypesOfBaseType(Type baseType, Predicate<Type>? checkPredicate = null, bool includeBaseType = false)
    {
        List<Type> types = [];
        foreach (Assembly assembly in GetAssemblies())
        {
            try
            {
                // The catch below also covers the predicate: if it throws, types already accepted
                // from this assembly stay and the rest of the assembly is skipped.
                types.AddRange(assembly.GetTypesOfBaseType(baseType)
                    .Where(type => (includeBaseType || type != baseType) && Accepts(checkPredicate, type)));
            }
            catch (Exception)
            {
                // One assembly that cannot be listed must not hide the types of the others.
            }
        }

        // Ordinal comparison makes the order independent of the culture. The sort is not stable,
        // so types that share a short name have no promised order.
        types.Sort((first, second) => string.CompareOrdinal(first.Name, second.Name));
        return types;
    }

    public static List<Type> GetTypesOfBaseType<T>(Predicate<Type>? checkPredicate = null, bool includeBaseType = false) =>
        GetTypesOfBaseType(typeof(T), checkPredicate, includeBaseType);

    /// <summary>
    /// Taking one keeps a type to a single entry even if it carries the attribute several times,
    /// where GetCustomAttribute would throw.
    /// </summary>
    public static List<(Type Type, T Attribute)> GetTypesWithAttribute<T>(this Assembly assembly, bool inherit) where T : Attribute =>
        [.. from type in assembly.GetTypes() from attribute in type.GetCustomAttributes<T>(inherit).Take(1) select (type, attribute)];

    public static void GetTypesWithAttribute<T>(Action<Type, T> functor, bool inherit) where T : Attribute
    {
        foreach ((Type type, T attribute) in GetAssemblies().SelectMany(assembly => assembly.GetTypesWithAttribute<T>(inherit)))
        {
            functor(type, attribute);
        }
    }

    /// <summary>Reports each type with the interface's type arguments, once for each form of it that the type implements.</summary>
    public static void GetSubTypesOfGenericInterface(
        Type interfaceType, Action<Type, Type[]> callback, Predicate<Type>? checkPredicate = null)
    {
        if (!interfaceType.IsInterface || !interfaceType.IsGenericType)
        {
            throw new ArgumentException($"Type {interfaceType.Name} is not a generic interface type!");
        }

        // A class that implements both IEquatable<int> and IEquatable<string> is reported twice,
        // with [int] and then [string] or the other way round.
        foreach ((Type type, Type contract) in GetAllTypes().SelectMany(type => type.GetInterfaces().Select(contract => (type, contract))))
        {
            // Definitions are compared, so pass the open form, such as typeof(IEquatable<>). A
            // generic class that hands its own parameter on is reported with that type parameter
            // as the argument.
            if (contract.IsGenericType && contract.GetGenericTypeDefinition().IsAssignableTo(interfaceType)
                && Accepts(checkPredicate, type))
            {
                callback(type, contract.GetGenericArguments());
            }
        }
    }

    /// <summary>Only the nearest generic type on a type's chain counts.</summary>
    public static void GetSubTypesOfGenericType(Type baseType, Action<Type, Type[]> callback, Predicate<Type>? checkPredicate = null)
    {
        if (!baseType.IsGenericType)
        {
            throw new ArgumentException($"Type {baseType.Name} is not a generic type!");
        }

        foreach (Type type in GetAllTypes())
        {
            // The nearest type comes back as an open definition, so the base type must be open
            // too. With A : Base<int> and B : A, both are reported with [int]; C<T> : Base<int> is
            // not, since C<> itself is nearest. The base type is reported as well, with its own
            // type parameters.
            if (type.TryGetGenericBaseType(out Type? nearest, out Type[]? arguments)
                && nearest == baseType && Accepts(checkPredicate, type))
            {
                callback(type, arguments);
            }
        }
    }

    /// <summary>
    /// Static classes count as abstract and drop out here, as do structs. The constructor must be
    /// public and without parameters.
    /// </summary>
    public static bool IsInstantiable(this Type type) =>
        type is { IsClass: true, IsAbstract: false, IsGenericType: false } && type.HasDefaultCtor();

    /// <summary>One new object of each fitting type, made as the sequence is walked.</summary>
    public static IEnumerable<T> Instantiate<T>(Predicate<Type>? predicate = null) =>
        from type in GetAssemblies().SelectMany(assembly => assembly.GetTypesOfBaseType<T>())
        where type.IsInstantiable() && Accepts(predicate, type)
        select (T)Activator.CreateInstance(type)!;

    /// <summary>
    /// A type without the attribute is dropped before the predicate runs, so the predicate receives
    /// a real attribute, and no object is made for a rejected type.
    /// </summary>
    public static IEnumerable<T> InstantiateWithAttribute<T, TAttr>(bool inherit, Predicate<TAttr>? predicate = null)
        where TAttr : Attribute =>
        Instantiate<T>(type => type.GetCustomAttribute<TAttr>(inherit) is { } attribute && Accepts(predicate, attribute));

    /// <summary>Adds to a static callback field what a generic method returns when it is given that field's type arguments.</summary>
    public static void ConnectWrapperMethodToAction(FieldInfo actionField, MethodInfo wrapperMethod, object? instanceWithWrapperMethod)
    {
        // For a field of type Action<int, string> this closes the wrapper as Wrapper<int, string>,
        // so the method needs as many type parameters as the field's type has arguments.
        MethodInfo wrapper = wrapperMethod.MakeGenericMethod(actionField.FieldType.GenericTypeArguments);
        // The wrapper is called without arguments and must return a delegate; the instance may be
        // null only if the method is static.
        var callback = (Delegate?)wrapper.Invoke(instanceWithWrapperMethod, null);
        // Combining keeps the callbacks already in the field, and works when either side is null.
        // The delegate types must be the same, or Combine throws.
        actionField.SetValue(null, Delegate.Combine((Delegate?)actionField.GetValue(null), callback));
    }

    private static bool Accepts<T>(Predicate<T>? predicate, T candidate) => predicate == null || predicate(candidate);

    /// <summary>
    /// Assembly.GetType throws on a null or empty name; the guard turns that into an ordinary miss.
    /// </summary>
    private static Type? FindType(Assembly assembly, string fullName) => string.IsNullOrEmpty(fullName) ? null : assembly.GetType(fullName);

    /// <summary>
    /// Searching the listed members by name avoids the AmbiguousMatchException that a direct lookup
    /// such as Type.GetMethod throws on overloads.
    /// </summary>
    private static bool TryGetMember<T>(string kind, Type type, string name, T[] members, [NotNullWhen(true)] out T? member)
        where T : MemberInfo
    {
        member = Array.Find(members, candidate => candidate.Name == name);
        return IsFound(member, kind + " {0} not found in {1} with the given flags", name, type.Name);
    }

    /// <summary>
    /// The place fills {1} and is ignored by formats that have only {0}.
    /// </summary>
    private static bool IsFound([NotNullWhen(true)] object? item, string missFormat, string name, string? place = null)
    {
        if (item == null)
        {
            LOG.Error(missFormat, name, place);
        }

        return item != null;
    }
}
