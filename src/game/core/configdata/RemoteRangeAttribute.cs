using System.Globalization;

namespace Korvel.RemoteConfig;

/// <summary>
/// The range of a remote number, or of each number of a remote list: a value outside it, or one that is not finite, is
/// refused where its document is read.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RemoteRangeAttribute(double minimum, double maximum = double.MaxValue) : Attribute
{
    public double Minimum => minimum;

    public double Maximum => maximum;

    public bool Holds(double value) => double.IsFinite(value) && value >= minimum && value <= maximum;

    // A bound as far out as a float reaches, given for a float's range, is no bound at all.
    public override string ToString() => (minimum <= float.MinValue, maximum >= float.MaxValue) switch
    {
        (true, true) => "a finite number",
        (false, true) => string.Create(CultureInfo.InvariantCulture, $"{minimum} or more"),
        (true, false) => string.Create(CultureInfo.InvariantCulture, $"{maximum} or less"),
        _ => string.Create(CultureInfo.InvariantCulture, $"from {minimum} to {maximum}"),
    };
}
