/*
 * Hands the authored skin and trail lists to a new CosmeticsSystem and binds it as
 * ICosmeticsSystem when the module is activated.
 */
using Korvel.Core;

namespace Quenmoor.Cosmetics;

/// <summary>Lists the skins and trails, the default of each first, and binds the cosmetics service.</summary>
public sealed class CosmeticsModule : AModule
{
    [Authored] private List<SkinDefinition> skins = [];
    [Authored] private List<TrailDefinition> trails = [];

    public IReadOnlyList<SkinDefinition> Skins => skins;

    public IReadOnlyList<TrailDefinition> Trails => trails;

    public override bool IsSetupValid => true;

    /// <summary>
    /// An empty list fails its pattern too, which matters because CosmeticsSystem takes entry 0 of
    /// each list as the default.
    /// </summary>
    public override IEnumerable<string> FindProblems() =>
        skins is [{ IsDefault: true }, ..] && trails is [{ IsDefault: true }, ..]
            ? base.FindProblems()
            : ["'skins' and 'trails' must each begin with their default"];

    protected override Task<bool> ActivateModule()
    {
        SystemProvider.Bind<ICosmeticsSystem>(new CosmeticsSystem(skins, trails));
        return Task.FromResult(true);
    }
}
