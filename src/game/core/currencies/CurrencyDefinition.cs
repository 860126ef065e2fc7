/*
 * Gives a currency its icon, which is null until content sets one.
 */
using Korvel.Core;

namespace Korvel.Currencies;

/// <summary>An in-game currency.</summary>
public class CurrencyDefinition : ADefinition
{
    [Authored] private Sprite? icon;

    public Sprite? Icon => icon;
}
