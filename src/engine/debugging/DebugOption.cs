/*
 * Wraps one member of a container through reflection, so that the debug panel can show, change or
 * run it without knowing its type. AllOf picks and orders the members, and the Is properties tell
 * the view which control fits. Values travel as culture-independent text through Read and Write.
 * Write is for properties only and Invoke for methods only.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>A public property or argument-less method of an option container.</summary>
internal sealed class DebugOption(object container, MemberInfo member)
{
    private const string DefaultCategory = "General";

    public string Name => member.Name;

    public string Title => member.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName ?? member.Name;

    public string Category =>
        (member.GetCustomAttribute<CategoryAttribute>() ?? container.GetType().GetCustomAttribute<CategoryAttribute>())?.Category
        ?? DefaultCategory;

    public bool IsAction => member is MethodInfo;

    public bool IsFlag => Property?.PropertyType == typeof(bool);

    /// <summary>
    /// The pattern fails for a method and for a property without a setter, so Converter is not
    /// reached while Property is null.
    /// </summary>
    public bool IsEditable => Property is { SetMethod.IsPublic: true } && Converter.CanConvertFrom(typeof(string));

    private PropertyInfo? Property => member as PropertyInfo;

    private TypeConverter Converter => TypeDescriptor.GetConverter(Property!.PropertyType);

    /// <summary>Values come before actions, each in the order of their declaration.</summary>
    public static IEnumerable<DebugOption> AllOf(object container) =>
        from member in container.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance)
        where IsOption(member)
        orderby member is MethodInfo, member.MetadataToken
        select new DebugOption(container, member);

    /// <summary>The value; that of a getter which throws is the exception's message.</summary>
    public string Read()
    {
        try
        {
            // An action has no property and reads as an empty text; a bool reads as "True" or
            // "False".
            return Convert.ToString(Property?.GetValue(container), CultureInfo.InvariantCulture) ?? "";
        }
        catch (TargetInvocationException exception)
        {
            return exception.GetBaseException().Message;
        }
    }

    /// <summary>A text that is no value of the property's type is logged and changes nothing.</summary>
    public void Write(string text)
    {
        object? value;
        try
        {
            // Conversion is kept apart from the assignment, so that an exception from the setter
            // is not mistaken for bad text.
            value = Converter.ConvertFromInvariantString(text);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            DebugLog.Warning($"'{text}' is no value for {Name}.");
            return;
        }

        // Without this flag, reflection would wrap the setter's exception in a
        // TargetInvocationException.
        Property!.SetValue(container, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public void Invoke() => ((MethodInfo)member).Invoke(container, BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>
    /// A member without the Browsable attribute counts as shown. IsSpecialName drops property and
    /// event accessors, and GetBaseDefinition also drops overrides of object's methods, such as
    /// ToString.
    /// </summary>
    private static bool IsOption(MemberInfo member) => member.GetCustomAttribute<BrowsableAttribute>()?.Browsable != false && member switch
    {
        PropertyInfo property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0,
        MethodInfo method => method is { IsSpecialName: false, IsGenericMethod: false } && method.GetParameters().Length == 0
            && method.GetBaseDefinition().DeclaringType != typeof(object),
        _ => false,
    };
}
