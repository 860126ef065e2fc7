namespace Korvel.Core;

/// <summary>Static game data with an id that is positive and unique. Saves and remote data know it by its asset name.</summary>
public abstract class ADefinition : Asset
{
    [Authored] private int id;
    [Authored] private string finalName = "";

    public DefinitionId Id => id;

    public string FinalName => finalName;

    public static implicit operator DefinitionId(ADefinition? definition) => definition?.Id ?? DefinitionId.Invalid;

    /// <summary>For tools and tests; an id never changes while the game runs.</summary>
    public void SetId(DefinitionId newId) => id = newId;

    public override string ToString() => Id.ToString();

    public override IEnumerable<string> FindProblems()
    {
        OnValidateInternal();
        return [];
    }

    /// <summary>Runs in the content check, never in the game.</summary>
    protected virtual void OnValidateInternal() { }

    /// <summary>For tools that put a definition back to its defaults.</summary>
    protected virtual void OnResetInternal() { }
}
