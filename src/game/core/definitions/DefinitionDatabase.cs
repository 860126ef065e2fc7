/*
 * Holds the authored list from which the resolvers find definitions, and checks its ids.
 */
namespace Korvel.Core;

/// <summary>Lists every definition of the game.</summary>
public sealed class DefinitionDatabase : ADatabase
{
    [Authored] private List<ADefinition?> definitions = [];

    /// <summary>
    /// Slots may be null, so readers filter them out.
    /// </summary>
    public IReadOnlyList<ADefinition?> Definitions => definitions;

    /// <summary>A database outside the content, for tools and tests.</summary>
    public static DefinitionDatabase Of(params IEnumerable<ADefinition?> definitions) => new() { definitions = [.. definitions] };

    /// <summary>
    /// Groups by id: two definitions with id 7 give one "share the id 7" problem, while those at 0
    /// or below are told to get an id, even when several share it.
    /// </summary>
    public override IEnumerable<string> FindProblems() =>
        from definition in definitions.OfType<ADefinition>()
        group $"'{definition.Name}'" by definition.Id into sharers
        where !sharers.Key.IsValid || sharers.Count() > 1
        select sharers.Key.IsValid
            ? $"{string.Join(" and ", sharers)} share the id {sharers.Key}; give each its own"
            : $"give {string.Join(" and ", sharers)} an 'id' greater than 0";
}
