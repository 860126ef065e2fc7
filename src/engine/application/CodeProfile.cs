using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plumfall.Engine;

/// <summary>
/// A method that a line of the <see cref="CodeProfile"/> names: of a generic method, its definition and the classes that it is
/// made of. Making the method itself of them would have the runtime keep it, and all that it knows of the class that declares
/// it, to the end.
/// </summary>
internal readonly record struct ListedMethod(MethodBase Method, Type[] Arguments);

/// <summary>
/// The methods that the game's thread compiled at their first call in a recorded run (<see cref="CodeRecorder"/>), which
/// <see cref="Warmup"/> compiles ahead in every other run. They are mostly those of the generic classes that the game uses with
/// values, for which no library has code precompiled. A line a method, its fields apart by tabs: its class, its name, the
/// arguments of a generic method and the types of its parameters, each named with its assembly. A line whose method is gone is
/// passed over.
/// </summary>
internal static class CodeProfile
{
    /// <summary>Where in the content the list is kept.</summary>
    public const string ContentPath = "warmup/methods.txt";

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const char Field = '\t';
    private const char Item = ';';
    private const int Fields = 4;

    /// <summary>The shipped list's lines, or none if the content has no list.</summary>
    public static IEnumerable<string> Shipped() =>
        Content.HasFile(ContentPath) ? Content.Library.ReadText(ContentPath).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')) : [];

    /// <summary>The line that names the method, or null for one that no later run could find, such as one made at run time.</summary>
    public static string? LineOf(MethodBase method)
    {
        if (method.DeclaringType is not { } owner || method.ContainsGenericParameters || owner.Assembly.IsDynamic)
        {
            return null;
        }

        Type[] arguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        Type[] parameters = method is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericMethodDefinition().GetGenericArguments() : [];
        try
        {
            return string.Join(Field, Qualified(owner), method.Name, string.Join(Item, arguments.Select((argument, index) => Qualified(argument, parameters[index]))), ParametersOf(method));
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The method that a line names, or null if it is no longer there.</summary>
    public static ListedMethod? Resolve(string line)
    {
        string[] fields = line.Split(Field);
        if (fields.Length != Fields || Find(fields[0]) is not { } owner)
        {
            return null;
        }

        Type?[] found = [.. fields[2].Split(Item, StringSplitOptions.RemoveEmptyEntries).Select(Find)];
        if (found.Any(argument => argument == null))
        {
            return null;
        }

        Type[] arguments = [.. found.OfType<Type>()];

        IEnumerable<MethodBase> named = fields[1] == ConstructorInfo.ConstructorName || fields[1] == ConstructorInfo.TypeConstructorName
            ? owner.GetConstructors(Declared)
            : owner.GetMember(fields[1], MemberTypes.Method, Declared).Cast<MethodBase>();
        foreach (MethodBase candidate in named.Where(candidate => candidate.Name == fields[1]))
        {
            if (candidate.IsGenericMethodDefinition == (arguments.Length > 0)
                && (arguments.Length == 0 || candidate.GetGenericArguments().Length == arguments.Length) && ParametersOf(candidate) == fields[3])
            {
                return new ListedMethod(candidate, arguments);
            }
        }

        return null;
    }

    /// <summary>
    /// Has the runtime compile the method without running it. A method that cannot be compiled so, such as one whose arguments
    /// no longer meet its constraints, is left to its first call.
    /// </summary>
    public static void Prepare(ListedMethod listed)
    {
        MethodBase method = listed.Method;
        if (method.IsAbstract || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
        {
            return;
        }

        RuntimeTypeHandle[] instantiation = [.. method.DeclaringType!.GenericTypeArguments.Concat(listed.Arguments).Select(type => type.TypeHandle)];
        try
        {
            // Asked for its entry first, as a caller would: of a class already made, the runtime otherwise passed over a method
            // that implements an interface, such as a list's Add, and the game's thread compiled it at its first call.
            if (!method.IsGenericMethodDefinition)
            {
                method.MethodHandle.GetFunctionPointer();
            }

            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Length > 0 ? instantiation : null);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or TypeLoadException or InvalidOperationException
                                              or System.Security.VerificationException)
        {
            // Compiled at its first call instead.
        }
    }

    private static Type? Find(string name)
    {
        try
        {
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or FileLoadException or BadImageFormatException)
        {
            // Arguments that no longer meet their class's constraints.
            return null;
        }
    }

    /// <summary>The parameters as the method's generic class and method declare them, so that shared code and its stand-in match.</summary>
    private static string ParametersOf(MethodBase method) =>
        string.Join(Item, (method.Module.ResolveMethod(method.MetadataToken) ?? method).GetParameters().Select(parameter => Qualified(parameter.ParameterType)));

    /// <summary>A name that <see cref="Type.GetType(string)"/> reads back, with the assembly but not its version.</summary>
    private static string Qualified(Type type, Type? parameter = null)
    {
        Type element = type;
        while (element.HasElementType)
        {
            element = element.GetElementType()!;
        }

        if (element.IsGenericParameter)
        {
            return NameOf(type, parameter);
        }

        if (IsShared(element))
        {
            element = StandInFor(parameter) ?? throw new NotSupportedException($"No class stands in for {parameter} in shared code.");
        }

        return $"{NameOf(type, parameter)}, {element.Assembly.GetName().Name}";
    }

    private static string NameOf(Type type, Type? parameter = null) => type switch
    {
        { IsByRef: true } => NameOf(type.GetElementType()!, parameter) + "&",
        { IsPointer: true } => NameOf(type.GetElementType()!, parameter) + "*",
        { IsSZArray: true } => NameOf(type.GetElementType()!, parameter) + "[]",
        { IsArray: true } => NameOf(type.GetElementType()!, parameter) + $"[{new string(',', type.GetArrayRank() - 1)}]",
        { IsConstructedGenericType: true } => $"{type.GetGenericTypeDefinition().FullName}[{ArgumentsOf(type.GenericTypeArguments, type.GetGenericTypeDefinition().GetGenericArguments())}]",
        { IsGenericParameter: true } => (type.DeclaringMethod != null ? "!!" : "!") + type.GenericParameterPosition,
        _ when IsShared(type) => StandInFor(parameter)!.FullName!,
        _ => type.FullName ?? type.Name,
    };

    private static string ArgumentsOf(Type[] arguments, Type[] parameters) =>
        string.Join(",", arguments.Select((argument, index) => $"[{Qualified(argument, parameters[index])}]"));

    /// <summary>
    /// The class whose code is the same as the code that a generic class shares among all classes: a plain object, or the one
    /// class that the argument is bound to be. Null where no single class would do.
    /// </summary>
    private static Type? StandInFor(Type? parameter)
    {
        if (parameter is not { IsGenericParameter: true })
        {
            return parameter == null ? typeof(object) : null;
        }

        Type[] constraints = parameter.GetGenericParameterConstraints();
        bool needsConstructor = parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);
        return constraints switch
        {
            [] => typeof(object),
            [{ IsInterface: false, ContainsGenericParameters: false } bound] when !needsConstructor || bound.GetConstructor(Type.EmptyTypes) != null => bound,
            _ => null,
        };
    }

    private static bool IsShared(Type type) => type.FullName == "System.__Canon";
}
