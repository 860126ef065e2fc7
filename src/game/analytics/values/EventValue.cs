/*
 * Pairs a float with a unit and supports arithmetic, comparison and a text form that can be read
 * back. FromString undoes ToString and reports malformed input through the log instead of
 * throwing, whereas arithmetic on different units throws. Equality needs the same unit and numbers
 * within a tolerance, so small float errors do not separate two values.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Korvel.Tracking;

/// <summary>The number that an event carries, with its unit; written as 'count':3 in every culture.</summary>
public readonly struct EventValue : IEquatable<EventValue>
{
    public const string ColumnName = "value";

    public static readonly EventValue None;

    private const float Unreadable = -1;
    private const float RelativeTolerance = 1e-6f;
    /// <summary>
    /// Keeps the tolerance above zero for two zeros, where the relative part is 0 and the strict
    /// comparison in Equals would fail.
    /// </summary>
    private const float AbsoluteTolerance = 8 * float.Epsilon;

    private readonly EventValueKey _key;

    /// <summary>
    /// The compiler fills caller with the calling member's name, so the log tells where an empty
    /// key came from; the value is built all the same.
    /// </summary>
    public EventValue(EventValueKey key, float value = 1, [CallerMemberName] string caller = "")
    {
        (_key, Value) = (key, value);
        if (!key.IsValid)
        {
            DebugLog.Error($"EventValue name cannot be empty! Caller: {caller}");
        }
    }

    public string Key => _key;

    public float Value { get; }

    /// <summary>
    /// Only the unit decides: 'count':0 is valid.
    /// </summary>
    public bool IsValid => _key.IsValid;

    /// <summary>
    /// A key alone stands for one unit, since value defaults to 1.
    /// </summary>
    public static implicit operator EventValue(string? key) => new(key);

    public static implicit operator float(EventValue value) => value.Value;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static implicit operator int(EventValue value) => (int)Math.Round(value.Value, MidpointRounding.ToEven);

    public static EventValue operator +(EventValue left, EventValue right) => new(SharedKey(left, right), left.Value + right.Value);

    public static EventValue operator -(EventValue left, EventValue right) => new(SharedKey(left, right), left.Value - right.Value);

    public static EventValue operator *(EventValue left, EventValue right) => new(SharedKey(left, right), left.Value * right.Value);

    public static EventValue operator /(EventValue left, EventValue right) => new(SharedKey(left, right), left.Value / right.Value);

    public static bool operator ==(EventValue left, EventValue right) => left.Equals(right);

    public static bool operator !=(EventValue left, EventValue right) => !left.Equals(right);

    /// <summary>Reads 'key':value, with or without braces. A malformed text is logged and gives the value -1.</summary>
    public static EventValue FromString(string? keyValue)
    {
        if (string.IsNullOrEmpty(keyValue))
        {
            return None;
        }

        string[] parts = keyValue.Split(':');
        // For {'count':3} the pieces are "{'count'" and "3}"; trimming leaves count and 3.
        string key = parts[0].Trim('\'', '{').Trim();
        if (parts.Length == 2 && TryReadNumber(parts[1].Trim('}').Trim(), out float value))
        {
            return new EventValue(key, value);
        }

        string fault = parts.Length == 2 ? "value format" : "format length";
        DebugLog.Error($"Invalid EventValue.FromString() {fault}! Expected \"'key':value\" but got: \"{keyValue}\".");
        return new EventValue(key, Unreadable);
    }

    public bool Equals(EventValue other)
    {
        // The larger magnitude scales the tolerance: near 1000000 it is about 1, so 1000000 and
        // 1000000.5 are equal.
        float tolerance = Math.Max(RelativeTolerance * Math.Max(Math.Abs(Value), Math.Abs(other.Value)), AbsoluteTolerance);
        return _key == other._key && Math.Abs(Value - other.Value) < tolerance;
    }

    public override bool Equals(object? obj) => obj is EventValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_key, Value);

    public override string ToString() => IsValid ? FormattableString.Invariant($"'{Key}':{Value}") : "";

    // The written form comes first and without grouping, or a comma-decimal "4,99" from an older recording would read as 499.
    private static bool TryReadNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        || float.TryParse(text, CultureInfo.CurrentCulture, out value)
        || float.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Runs before the new value is built, so mixed units such as seconds and count yield no
    /// result.
    /// </summary>
    private static EventValueKey SharedKey(EventValue left, EventValue right) =>
        left._key == right._key ? left._key : throw new ArithmeticException("EventValue names must match for arithmetic operations!");
}
