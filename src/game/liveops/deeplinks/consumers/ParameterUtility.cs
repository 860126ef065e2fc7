using System.Globalization;

namespace Korvel.DeepLinks;

/// <summary>Reads the values of a link's parameters.</summary>
public static class ParameterUtility
{
    /// <summary>True for "true" in any case and for the number 1.</summary>
    public static bool ParseToggle(string? text) =>
        bool.TryParse(text, out bool flag) ? flag : int.TryParse(text, CultureInfo.InvariantCulture, out int number) && number == 1;
}
