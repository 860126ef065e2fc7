/*
 * Turns a call written in content into a target object and a method that can be invoked later.
 * Read splits the text with Syntax, finds the target through References, then chooses a method by
 * its name and its number of parameters, so a wrong name is reported with its place in the content
 * at reading. The finished instance holds target, method and arguments, and Invoke does no further
 * lookup.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Plumfall.Engine;

/// <summary>
/// A call written in content as <c>[Object:]Type.Method[(argument)]</c>. Without an object it goes to the nearest
/// component of that type; <c>Object:SceneObject.SetActive(true)</c> goes to the object itself.
/// </summary>
internal sealed partial class Operation(EngineObject target, MethodInfo method, object?[]? fixedArguments)
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static Operation Read(ContentNode node, SceneObject? scope, Type? valueType)
    {
        Match call = Syntax().Match(node.Text);
        if (!call.Success || scope == null)
        {
            throw node.Error("write a call, in a scene or template, as 'Type.Method', 'Object:Type.Method' or 'Type.Method(argument)'");
        }

        EngineObject target = FindTarget(call.Groups["object"].Value, call.Groups["type"].Value, node, scope);
        string name = call.Groups["method"].Value;
        MethodInfo[] methods = [.. MethodsOf(target.GetType(), name)];
        if (call.Groups["argument"].Success)
        {
            // The first method with one parameter, nearest class first, decides the type that the
            // argument is read as; further overloads are not tried if the text does not fit it.
            MethodInfo method = methods.FirstOrDefault(method => method.GetParameters().Length == 1) ?? throw Missing();
            // The copy keeps the node's file and line, so a mistake in the argument is reported
            // where the call is written.
            ContentNode argument = node with { Scalar = call.Groups["argument"].Value };
            return new Operation(target, method, [ValueReader.Read(method.GetParameters()[0].ParameterType, argument, scope)]);
        }

        // Without a written argument, a method that accepts the event's value wins over one
        // without parameters; the null arguments tell Invoke to pass its value on.
        if (methods.FirstOrDefault(TakesTheValue) is { } taking)
        {
            return new Operation(target, taking, fixedArguments: null);
        }

        // The empty array, unlike null, makes Invoke drop the value it is given.
        return new Operation(target, methods.FirstOrDefault(method => method.GetParameters().Length == 0) ?? throw Missing(), []);

        // A null valueType fits no parameter, so the call then needs a method without parameters.
        bool TakesTheValue(MethodInfo method) => method.GetParameters() is [{ } only] && only.ParameterType.IsAssignableFrom(valueType);

        ContentException Missing() => methods.Length > 0
            ? node.Error($"the parameters of {target.GetType().Name}.{name} do not fit this call")
            : node.Unknown($"method of {target.GetType().Name}", name, MethodsOf(target.GetType()).Select(method => method.Name));
    }

    public void Invoke(object? value)
    {
        // A target that is no longer alive makes the call do nothing.
        if (target.IsAlive())
        {
            // An exception from the method reaches the caller as itself, not wrapped in a
            // TargetInvocationException.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, fixedArguments ?? [value], null);
        }
    }

    private static EngineObject FindTarget(string path, string typeName, ContentNode place, SceneObject scope)
    {
        SceneObject? named = path == "" ? null : References.FindObject(path, place, scope);
        if (typeName == nameof(SceneObject))
        {
            return named ?? scope;
        }

        // Looks only at the object's own components, so a named object must carry the component
        // itself; its children are not searched.
        Component? ComponentOf(SceneObject? owner) => owner?.Components.FirstOrDefault(component => IsA(component.GetType(), typeName));
        return ComponentOf(named ?? References.FindNearest(scope, candidate => ComponentOf(candidate) != null))
            ?? throw place.Error(named == null ? $"no object here has a {typeName}" : $"'{named.Path}' has no {typeName}");
    }

    /// <summary>
    /// Compares simple names up the base classes, so a call may name a base class of the component;
    /// interfaces do not match.
    /// </summary>
    private static bool IsA(Type? type, string name) => type != null && (type.Name == name || IsA(type.BaseType, name));

    /// <summary>
    /// Asks class by class because reflection on a derived type leaves out the private methods of
    /// its bases.
    /// </summary>
    private static IEnumerable<MethodInfo> MethodsOf(Type? type) =>
        type == null ? [] : type.GetMethods(AnyMethod | BindingFlags.DeclaredOnly).Concat(MethodsOf(type.BaseType));

    /// <summary>
    /// The methods and property setters of that name, nearest class first. Asked by name, the runtime records only those; asked
    /// for all, it kept a record of every method of the class and its bases for as long as the operation lived.
    /// </summary>
    private static IEnumerable<MethodInfo> MethodsOf(Type? type, string name) =>
        type == null
            ? []
            : type.GetMember(name, MemberTypes.Method, AnyMethod | BindingFlags.DeclaredOnly)
                .Concat(type.GetMember($"set_{name}", MemberTypes.Method, AnyMethod | BindingFlags.DeclaredOnly))
                .Cast<MethodInfo>()
                .Concat(MethodsOf(type.BaseType, name));

    /// <summary>
    /// "Door:Lift.Move(3)" gives object "Door", type "Lift", method "Move" and argument "3". Empty
    /// brackets do not match, so a call without an argument is written "Lift.Stop".
    /// </summary>
    [GeneratedRegex(@"^((?<object>[^:]+):)?(?<type>\w+)\.(?<method>\w+)(\((?<argument>.+)\))?$")]
    private static partial Regex Syntax();
}
