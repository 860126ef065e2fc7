namespace Korvel.Tracking;

public enum EProgressionAction { Start, Fail, Complete }

public enum EProgressionType { Start, Fail, Complete }

/// <summary>The texts that analytics services expect for a progression step.</summary>
public static class EProgressionActionExtensions
{
    public static string ToTrackingString(this EProgressionAction action) => action.ToString().ToLowerInvariant();

    public static string ToTrackingString(this EProgressionType type) => type.ToString().ToLowerInvariant();
}
