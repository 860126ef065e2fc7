using Korvel.Core;
using Quenmoor.Core;

namespace Quenmoor.Cosmetics;

public enum ECosmeticRarity { Normal, Premium }

/// <summary>Something that the cat can wear. Saves, ad placements and remote data know it by its asset name.</summary>
public abstract class CosmeticDefinition : ADefinition
{
    [Authored] private bool isDefault;
    [Authored] private Sprite? sprite;
    [Authored] private bool puzzleReward;
    [Authored] private ECosmeticRarity rarity;
    [Authored] private DefinitionRef<LiveEventDefinition> eventDefinition;
    [Authored] private Template? mainAsset;
    [Authored] private bool isBundleOnly;

    /// <summary>A mark for menus; it unlocks nothing.</summary>
    public bool IsDefault => isDefault;

    /// <summary>The thumbnail: a portrait of the look, unless the definition names a picture of its own.</summary>
    public Sprite? Sprite => sprite ??= mainAsset == null ? null : new ModelSprite(mainAsset);

    public bool PuzzleReward => puzzleReward;

    public ECosmeticRarity Rarity => rarity;

    public DefinitionRef<LiveEventDefinition> EventDefinition => eventDefinition;

    /// <summary>The look that is put on the cat.</summary>
    public Template? MainAsset => mainAsset;

    public bool IsBundle => isBundleOnly;

    public override IEnumerable<string> FindProblems() => mainAsset == null ? ["name its look as 'mainAsset'"] : base.FindProblems();
}
