/*
 * Scans the definitions in the order given, by name for one match or by type for all.
 */
namespace Korvel.Core;

/// <summary>The linear searches that both resolvers share.</summary>
internal static class DefinitionSearch
{
    public static T? ByName<T>(IEnumerable<ADefinition> definitions, string? name, ILogOwner log) where T : ADefinition
    {
        foreach (ADefinition definition in definitions.Where(definition => definition.Name == name))
        {
            if (definition is T match)
            {
                return match;
            }

            // A namesake of the wrong type is logged and the scan goes on, as a later one may fit;
            // if none does, the error below is logged too.
            log.Error("Could not find Definition '{0}' of Type {1}, was {2}", name, typeof(T).Name, definition.GetType().Name);
        }

        log.Error("Could not find Definition of name '{0}'", name);
        return null;
    }

    public static ICollection<T> ByType<T>(IEnumerable<ADefinition> definitions, ICollection<T>? collection)
    {
        // A caller's collection is added to, not cleared, and is itself returned.
        collection ??= [];
        foreach (T definition in definitions.OfType<T>())
        {
            collection.Add(definition);
        }

        return collection;
    }
}
