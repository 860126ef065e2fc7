/*
 * Loads the stored list, adds or removes one currency and stores the result, all in the
 * constructor.
 */
namespace Korvel.Firebase;

/// <summary>The currencies that the player has run short of, in alphabetical order.</summary>
public sealed class CurrencyMissingProperty : AUserProperty<List<string>>
{
    /// <summary>
    /// A currency must not contain this character: "a;b" would be read back as two.
    /// </summary>
    public const char SplitSymbol = ';';

    public CurrencyMissingProperty(string currency, bool isMissing)
    {
        Deserialize();
        if (!isMissing)
        {
            Value.Remove(currency);
        }
        else if (!Value.Contains(currency))
        {
            Value.Add(currency);
        }

        // The list was changed in place, and this call is what writes it to the store.
        SetValue(Value);
    }

    public override string Key => "currencies_missing";

    protected override List<string> DefaultValue => [];

    protected override List<string> Parse(string text) => [.. text.Split(SplitSymbol, StringSplitOptions.RemoveEmptyEntries)];

    protected override string Serialize_Internal() => string.Join(SplitSymbol, Value.Order(StringComparer.OrdinalIgnoreCase));
}
