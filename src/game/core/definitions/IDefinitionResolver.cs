namespace Korvel.Core;

/// <summary>Finds definitions by id, by asset name and by type.</summary>
public interface IDefinitionResolver
{
    ADefinition? Resolve(DefinitionId id);

    T? Resolve<T>(DefinitionId id) where T : ADefinition;

    T? FindDefinition<T>(string? name) where T : ADefinition;

    string GetName(DefinitionId id);

    ICollection<T> All<T>(ICollection<T>? collection = null) where T : ADefinition;
}
