using System.Collections.Concurrent;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>Finds the class that content means by a name: its plain name, or its full name where two share one.</summary>
internal sealed class TypeCatalog(IEnumerable<Assembly> assemblies)
{
    private readonly Lazy<ILookup<string, Type>> _types = new(() => assemblies
        .Append(typeof(TypeCatalog).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition)
        .ToLookup(type => type.Name));

    // Content is built on several threads at once: a scene built ahead, the content check beside the game.
    private readonly ConcurrentDictionary<(string, Type), Type> _found = new();

    public IEnumerable<Type> All => _types.Value.SelectMany(group => group);

    public Type Find(string name, Type baseType, ContentNode place)
    {
        if (_found.TryGetValue((name, baseType), out Type? known))
        {
            return known;
        }

        Type[] matches = [.. _types.Value[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => baseType.IsAssignableFrom(type) && (type.Name == name || type.FullName == name))];
        return _found[(name, baseType)] = matches switch
        {
            [Type only] => only,
            [] => throw place.Unknown(baseType.Name, name, All.Where(baseType.IsAssignableFrom).Select(type => type.Name)),
            _ => throw place.Error($"'{name}' is ambiguous; write {string.Join(" or ", matches.Select(type => type.FullName))}"),
        };
    }
}
