using System.Collections.Concurrent;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>Fills the members of a component, asset or record from a content map.</summary>
internal static class FieldFiller
{
    /// <summary>The key that names the class of an asset or record.</summary>
    public const string ClassKey = "class";

    private const string ShortFormKey = "=";

    // Asked for each value written short, whose class's attributes the runtime would read and make anew every time: 0.1 to 0.3 MB
    // of them in a screen's first opening.
    private static readonly ConcurrentDictionary<Type, string?> ShortForms = new();

    public static ContentNode InFull(ContentNode node) =>
        node.Map != null ? node : node.With(node.IsNull ? [] : new() { [ShortFormKey] = node });

    /// <summary>An empty value leaves its member's default. References are looked for around <paramref name="scope"/>.</summary>
    public static void Fill(object target, ContentNode node, SceneObject? scope)
    {
        Type type = target.GetType();
        Dictionary<string, ContentMember> members = ContentMember.AllOf(type);
        foreach ((string key, ContentNode value) in InFull(node).Entries)
        {
            if (key == ClassKey)
            {
                continue;
            }

            string name = key == ShortFormKey ? ShortFormOf(type, value) : key;
            if (!members.TryGetValue(name.TrimStart('_'), out ContentMember? member))
            {
                throw value.Unknown($"field of {type.Name}", name, members.Keys);
            }

            if (!value.IsNull)
            {
                member.Least?.Check(member.Name, value);
                member.Set(target, ValueReader.Read(member.Type, value, scope));
            }
        }

        foreach (ContentMember member in members.Values)
        {
            if (member.IsRequired && member.Get(target) == null)
            {
                throw node.Error($"{type.Name} needs a value for '{member.Name}'");
            }
        }

        ContentCheck.Notice(target, node);
    }

    private static string ShortFormOf(Type type, ContentNode place) =>
        ShortForms.GetOrAdd(type, static type => type.GetCustomAttribute<ShortFormAttribute>()?.Member)
        ?? throw place.Error($"write the fields of {type.Name} as 'name: value'");
}
