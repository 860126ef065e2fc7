namespace Korvel.Core;

/// <summary>The resolver for tools: it searches a database as it stands, and throws where the game's would give nothing.</summary>
public sealed class EditorDefinitionResolver(DefinitionDatabase? database) : IDefinitionResolver
{
    private static readonly ILogOwner LOG = LogOwner.Get<EditorDefinitionResolver>();

    private IEnumerable<ADefinition> Definitions => database?.Definitions.OfType<ADefinition>() ?? [];

    public ADefinition Resolve(DefinitionId id) => Find(id) ?? throw new DefinitionNotFoundException(id);

    public T Resolve<T>(DefinitionId id) where T : ADefinition
    {
        ADefinition found = Find(id) ?? throw new DefinitionNotFoundException(id, typeof(T));
        return found as T ?? throw new DefinitionMismatchException(id, found.GetType(), typeof(T));
    }

    public T? FindDefinition<T>(string? name) where T : ADefinition => DefinitionSearch.ByName<T>(Definitions, name, LOG);

    public string GetName(DefinitionId id) => Resolve(id).Name;

    public ICollection<T> All<T>(ICollection<T>? collection = null) where T : ADefinition =>
        DefinitionSearch.ByType(Definitions, collection);

    private ADefinition? Find(DefinitionId id) => Definitions.FirstOrDefault(definition => definition.Id == id);
}

/// <summary>No definition has the id.</summary>
public sealed class DefinitionNotFoundException(DefinitionId id, Type? expectedType = null)
    : Exception($"DefinitionId '{id}' not found" + (expectedType == null ? "" : $" with expected type '{expectedType.Name}'"));

/// <summary>The definition with the id is of another type.</summary>
public sealed class DefinitionMismatchException(DefinitionId id, Type actualType, Type expectedType)
    : Exception($"DefinitionId '{id}' is '{actualType.Name}' but expected '{expectedType.Name}'");
