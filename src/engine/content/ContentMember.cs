using System.Collections.Concurrent;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>
/// A field or property that content can fill: a public one or one marked as authored. Case and a leading '_' do not count.
/// </summary>
public sealed class ContentMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, ContentMember>> Known = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private ContentMember(MemberInfo info)
    {
        (Info, _field, _property) = (info, info as FieldInfo, info as PropertyInfo);
        string name = info.Name.TrimStart('_');
        Name = char.ToLowerInvariant(name[0]) + name[1..];
        Type = _field?.FieldType ?? _property!.PropertyType;
        IsRequired = !Type.IsValueType && info.IsDefined(typeof(AuthoredAttribute)) && IsDeclaredNotNull();
    }

    public MemberInfo Info { get; }

    public string Name { get; }

    public Type Type { get; }

    public bool IsRequired { get; }

    public static Dictionary<string, ContentMember> AllOf(Type type) => Known.GetOrAdd(type, Inspect);

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        _field?.SetValue(target, value);
        _property?.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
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

    private bool IsDeclaredNotNull()
    {
        var context = new NullabilityInfoContext();
        return (_field != null ? context.Create(_field) : context.Create(_property!)).ReadState == NullabilityState.NotNull;
    }
}
