namespace Korvel.Debugging;

/// <summary>How the testers' screens mark a chosen row or a finished action.</summary>
internal static class DebugColors
{
    public static Color Selected => new(0, 1, 0);

    public static Color Of(bool isSelected) => isSelected ? Selected : Color.White;
}
