/*
 * Turns a name such as Type.Member and a line of arguments into a reflection call on the running
 * game. Run finds the type, picks an overload by the number of arguments, looks for an instance
 * only when the method is not static, and converts each argument to its parameter's type.
 * Properties need no path of their own, because their accessors are found as methods. A lookup
 * that finds nothing throws a PlaytestException before the member is invoked.
 */
using System.CommandLine.Parsing;
using System.Reflection;
using Korvel.Core;

namespace Plumfall.Playtest;

/// <summary>
/// Calls a method, or reads or sets a property, that nothing in the shipped game reaches. The member is static, or belongs
/// to the first component of its type, to the type's static <c>Instance</c>, to the first service of that type that
/// <see cref="SystemProvider"/> keeps, or to what a component holds in a property of that type. Arguments are written as in
/// content.
/// </summary>
internal static class MemberCall
{
    private const BindingFlags Any =
        BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static void Run(string name, string argumentText)
    {
        // The last dot splits, so a namespace may precede the type: A.B.C means member C of type
        // A.B.
        int dot = name.LastIndexOf('.');
        Type type = dot > 0 ? FindType(name[..dot]) : throw new PlaytestException("Write the call as Type.Member.");
        string[] arguments = [.. CommandLineParser.SplitCommandLine(argumentText)];
        MethodInfo method = FindMethod(type, name[(dot + 1)..], arguments.Length);
        object? target = method.IsStatic ? null : FindInstance(type);
        // FindMethod has made sure that parameters beyond the given arguments are optional;
        // Type.Missing makes reflection fill in their defaults.
        object?[] values =
            [.. method.GetParameters().Select((parameter, i) => i < arguments.Length ? Read(arguments[i], parameter) : Type.Missing)];
        Guarded.Run(() => Report(name, method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null)));
    }

    private static Type FindType(string name)
    {
        IEnumerable<Type> types = Runtime.Options.Assemblies.Append(typeof(Runtime).Assembly).SelectMany(assembly => assembly.GetTypes());
        // A nested type matches only by its full name, as in Space.Outer+Inner.
        Type[] matches = [.. types.Where(type => type.FullName == name || (type.Name == name && !type.IsNested))];
        return matches switch
        {
            [Type only] => only,
            [] => throw new PlaytestException($"There is no type '{name}'."),
            _ => throw new PlaytestException($"'{name}' is ambiguous; write {string.Join(" or ", matches.Select(type => type.FullName))}."),
        };
    }

    /// <summary>
    /// With no argument a property name yields its getter; with one, the getter has too few
    /// parameters and the setter remains. The length test must come before the slice, which would
    /// throw on a shorter array.
    /// </summary>
    private static MethodInfo FindMethod(Type type, string name, int argumentCount) =>
        type.GetMethods(Any)
            .Where(method => !method.ContainsGenericParameters)
            .Where(method => method.Name == name || method.Name == $"get_{name}" || method.Name == $"set_{name}")
            .Where(method => method.GetParameters().Length >= argumentCount)
            .Where(method => method.GetParameters()[argumentCount..].All(rest => rest.IsOptional))
            .MinBy(method => method.GetParameters().Length)
        ?? throw new PlaytestException($"{type.Name} has no '{name}' that takes {argumentCount} arguments.");

    /// <summary>
    /// Each source is tried only when those before it gave null, so a component in the scenes wins
    /// over a static Instance.
    /// </summary>
    private static object FindInstance(Type type) =>
        Scenes.FindAll<Component>(includeInactive: true).Find(type.IsInstanceOfType)
        ?? type.GetProperty("Instance", Any)?.GetValue(null)
        ?? type.GetField("Instance", Any)?.GetValue(null)
        ?? FindSystem(type)
        ?? FindHeld(type)
        ?? throw new PlaytestException($"The running game has no {type.Name}.");

    private static ISystem? FindSystem(Type type)
    {
        ISystem? found = null;
        SystemProvider.ForEach<ISystem>(system => found ??= type.IsInstanceOfType(system) ? system : null);
        return found;
    }

    /// <summary>
    /// The property's declared type must be exactly this one; a base type or interface does not
    /// count.
    /// </summary>
    private static object? FindHeld(Type type) =>
        (from component in Scenes.FindAll<Component>()
         from property in component.GetType().GetProperties()
         where property.PropertyType == type
         select property.GetValue(component)).FirstOrDefault();

    /// <summary>
    /// A string is taken as written, so 007 stays 007 instead of being read as YAML. Other types
    /// are known only at run time, hence the generic ReadAs is closed by reflection.
    /// </summary>
    private static object? Read(string text, ParameterInfo parameter) =>
        parameter.ParameterType == typeof(string)
            ? text
            : typeof(MemberCall).GetMethod(nameof(ReadAs), Any)!.MakeGenericMethod(parameter.ParameterType)
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);

    private static T ReadAs<T>(string text) => new YamlReader("the argument", text).Read().As<T>();

    private static void Report(string name, object? result)
    {
        if (result is Task task)
        {
            // The task is not awaited: Act runs its frame only after the action returns, so
            // waiting here would hold up frames the task may need.
            task.Forget();
        }
        else if (result != null)
        {
            Console.WriteLine(FormattableString.Invariant($"{name}: {result}"));
        }
    }
}
