using Korvel.Core;

namespace Korvel.Currencies;

/// <summary>A price in an in-game currency.</summary>
public sealed record CurrencyAmount(DefinitionRef<CurrencyDefinition> Definition, int amount)
{
    private CurrencyAmount() : this(default, 0) { }
}
