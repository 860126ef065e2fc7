using System.Globalization;

namespace Korvel.Firebase;

/// <summary>A number that grows up to a cap, until an amount of 0 resets it.</summary>
public abstract class ATotalProperty : AUserProperty<int>
{
    protected ATotalProperty(int amount, int cap)
    {
        Deserialize();
        SetValue(amount == 0 ? 0 : (int)Math.Min((long)Value + amount, cap));
    }

    protected override int DefaultValue => 0;

    protected override int Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int total) ? total : DefaultValue;

    protected override string Serialize_Internal() => Value.ToString(CultureInfo.InvariantCulture);
}
