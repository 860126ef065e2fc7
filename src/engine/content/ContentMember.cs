using System.Collections.Concurrent;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>
/// A field or property that content can fill: a public one or one marked as authored. Case and a leading '_' do not count.
/// </summary>
/// <remarks>
/// It asks its class for the field or property again at its first use rather than keep the one that it was found as: a member
/// keeps all that the runtime has recorded of its class, and while the warm-up runs that is every method that the class declares.
/// </remarks>
public sealed class ContentMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, ContentMember>> Known = new();

    private readonly Type _owner;
    private readonly string _declaredName;
    private readonly bool _isField;
    private FieldInfo? _field;
    private PropertyInfo? _property;

    private ContentMember(MemberInfo info)
    {
        (_owner, _declaredName, _isField) = (info.DeclaringType!, info.Name, info is FieldInfo);
        string name = info.Name.TrimStart('_');
        Name = char.ToLowerInvariant(name[0]) + name[1..];
        Type = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
        IsRequired = !Type.IsValueType && info.IsDefined(typeof(AuthoredAttribute)) && IsDeclaredNotNull(info);
        Least = info.GetCustomAttribute<AtLeastAttribute>();
    }

    public MemberInfo Info => _isField ? Field : Property;

    public string Name { get; }

    public Type Type { get; }

    public bool IsRequired { get; }

    /// <summary>The least value of a number that cannot be negative or zero, if it has one.</summary>
    public AtLeastAttribute? Least { get; }

    public static Dictionary<string, ContentMember> AllOf(Type type) => Known.GetOrAdd(type, Inspect);

    private FieldInfo Field => _field ??= _owner.GetField(_declaredName, Declared)!;

    private PropertyInfo Property => _property ??= _owner.GetProperty(_declaredName, Declared)!;

    public object? Get(object target) => _isField ? Field.GetValue(target) : Property.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_isField)
        {
            Field.SetValue(target, value);
            return;
        }

        Property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static Dictionary<string, ContentMember> Inspect(Type type)
    {
        Dictionary<string, ContentMember> members = new(StringComparer.OrdinalIgnoreCase);
        IEnumerable<MemberInfo> declared = type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared));
        foreach (MemberInfo info in declared.Where(IsFillable).OrderBy(info => !info.IsDefined(typeof(AuthoredAttribute))))
        {
            var member = new ContentMember(info);
            members.TryAdd(member.Name, member);
        }

        if (type.BaseType is { } parent && parent != typeof(object) && parent != typeof(EngineObject))
        {
            foreach ((string name, ContentMember member) in AllOf(parent))
            {
                members.TryAdd(name, member);
            }
        }

        return members;
    }

    private static bool IsFillable(MemberInfo info) => info switch
    {
        PropertyInfo property when !property.CanWrite || property.GetIndexParameters().Length > 0 => false,
        PropertyInfo { SetMethod.IsPublic: true } => info.DeclaringType != typeof(Component) || info.Name != nameof(Component.Name),
        FieldInfo { IsPublic: true } => true,
        _ => info.IsDefined(typeof(AuthoredAttribute)),
    };

    private static bool IsDeclaredNotNull(MemberInfo info)
    {
        var context = new NullabilityInfoContext();
        return (info is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)info)).ReadState == NullabilityState.NotNull;
    }
}
