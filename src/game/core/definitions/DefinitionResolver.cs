namespace Korvel.Core;

/// <summary>Finds the game's definitions. Until the definition module has been activated, nothing is found.</summary>
public static class DefinitionResolver
{
    private static IDefinitionResolver _runtime = new RuntimeDefinitionResolver(DefinitionDatabase.Of());

    /// <summary>The strict resolver for tools, which reads the content itself and needs no start-up run.</summary>
    public static IDefinitionResolver Editor => field ??= new EditorDefinitionResolver(Assets.All<DefinitionDatabase>().FirstOrDefault());

    public static void Initialize(DefinitionDatabase database) => _runtime = new RuntimeDefinitionResolver(database);

    public static ADefinition? Resolve(DefinitionId id) => _runtime.Resolve(id);

    public static T? Resolve<T>(DefinitionId id) where T : ADefinition => _runtime.Resolve<T>(id);

    /// <summary>Searches by asset name; a miss is logged.</summary>
    public static T? FindDefinition<T>(string? name) where T : ADefinition => _runtime.FindDefinition<T>(name);

    public static string GetName(DefinitionId id) => _runtime.GetName(id);

    public static string GetName<T>(DefinitionRef<T> reference) where T : ADefinition => GetName(reference.Id);

    public static ICollection<T> All<T>(ICollection<T>? collection = null) where T : ADefinition => _runtime.All(collection);
}
