/*
 * Exposes an authored list of cosmetic definitions read-only, without ordering, filtering or
 * checking it.
 */
using Korvel.Core;

namespace Quenmoor.Cosmetics;

/// <summary>Holds every cosmetic definition.</summary>
public sealed class CosmeticAssetDatabase : ADatabase
{
    [Authored] private List<CosmeticDefinition> cosmetics = [];

    public IReadOnlyList<CosmeticDefinition> Cosmetics => cosmetics;
}
