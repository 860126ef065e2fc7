/*
 * Pairs a mutable number with a unit; a bare bool or double converts implicitly to a count, true
 * becoming 1 and false 0.
 */
using Plumfall.Services.JustTrack;

namespace Quenmoor.Events;

/// <summary>A number with one of the attribution service's units.</summary>
public sealed class ValueAndUnit(double value, EventUnit unit)
{
    public double Value { get; set; } = value;

    public EventUnit Unit { get; set; } = unit;

    public static implicit operator ValueAndUnit(bool flag) => new(flag ? 1 : 0, EventUnit.Count);

    public static implicit operator ValueAndUnit(double count) => new(count, EventUnit.Count);

    /// <summary>
    /// Invariant formatting keeps the decimal point, so 2.5 never becomes "2,5".
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"Value: {Value}, Unit: {Unit}");
}
