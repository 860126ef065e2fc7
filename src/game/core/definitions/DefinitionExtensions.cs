namespace Korvel.Core;

/// <summary>The asset name behind an id or a reference.</summary>
public static class DefinitionExtensions
{
    public static string Name(this DefinitionId id) => DefinitionResolver.GetName(id);

    public static string Name<T>(this DefinitionRef<T> reference) where T : ADefinition => DefinitionResolver.GetName(reference);
}
