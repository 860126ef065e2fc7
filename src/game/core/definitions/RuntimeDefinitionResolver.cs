namespace Korvel.Core;

/// <summary>The game's resolver: one look-up by id, and nothing for an id that it does not know.</summary>
public sealed class RuntimeDefinitionResolver : IDefinitionResolver
{
    private const string IdKey = "id";

    private static readonly ILogOwner LOG = LogOwner.Get<RuntimeDefinitionResolver>();

    private readonly OrderedDictionary<DefinitionId, ADefinition> _definitions;

    // Sounds look their definitions up as they play. The ordered map of a game type is compiled only when it runs, and until it
    // runs often its look-up allocates; one by number comes precompiled.
    private readonly Dictionary<int, ADefinition> _byNumber = [];

    /// <exception cref="ContentException">Two definitions share an id.</exception>
    public RuntimeDefinitionResolver(DefinitionDatabase database)
    {
        _definitions = new(database.Definitions.Count);
        foreach (ADefinition definition in database.Definitions.OfType<ADefinition>())
        {
            if (!_definitions.TryAdd(definition.Id, definition) || !_byNumber.TryAdd(definition.Id, definition))
            {
                string first = GetName(definition.Id);
                string problem = $"'{first}' and '{definition.Name}' share the id {definition.Id}; give one of them another";
                throw Assets.PlaceOf(definition.Name, IdKey)?.Error($"{problem} ('{first}' is at {Assets.PlaceOf(first, IdKey)})")
                    ?? new ContentException(problem);
            }
        }

        if (EmptySlots.Describe(database.Definitions) is { } indices)
        {
            LOG.WithContext(database).Warning("Definition Database entries null at indices: {0}", indices);
            LOG.WithContext(database).Error("Definition Database contains invalid entries! Check log for warnings.");
        }
    }

    public ADefinition? Resolve(DefinitionId id) => _byNumber.TryGetValue(id, out ADefinition? definition) ? definition : null;

    public T? Resolve<T>(DefinitionId id) where T : ADefinition => Resolve(id) as T;

    public T? FindDefinition<T>(string? name) where T : ADefinition => DefinitionSearch.ByName<T>(_definitions.Values, name, LOG);

    public string GetName(DefinitionId id) => Resolve(id)?.Name ?? "";

    public ICollection<T> All<T>(ICollection<T>? collection = null) where T : ADefinition =>
        DefinitionSearch.ByType(_definitions.Values, collection);
}
