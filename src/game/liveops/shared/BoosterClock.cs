using System.Globalization;

namespace Quenmoor.LiveOps;

/// <summary>Lets a booster outlast a restart: its start is saved as a reading of the device's local clock.</summary>
public static class BoosterClock
{
    public static string NowText => Clock.Now.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counted in whole seconds since the start. Not above zero for a booster that never started or has run out.</summary>
    public static float SecondsLeft(string? startText, float duration)
    {
        if (string.IsNullOrEmpty(startText))
        {
            return 0;
        }

        if (!DateTime.TryParse(startText, CultureInfo.InvariantCulture, out DateTime start))
        {
            DebugLog.Error($"The saved start of a booster, '{startText}', is not a time; the booster counts as run out.");
            return 0;
        }

        return duration - (long)(Clock.Now - start).TotalSeconds;
    }
}
