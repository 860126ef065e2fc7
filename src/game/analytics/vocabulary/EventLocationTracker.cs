namespace Korvel.Tracking;

/// <summary>Named locations, through which a screen tells a later event where a flow began. Kept for the run.</summary>
public static class EventLocationTracker
{
    private static readonly Dictionary<string, string> Locations = [];

    public static void SetEventLocation(string key, string location) => Locations[key] = location;

    public static void ClearEventLocation(string key) => Locations.Remove(key);

    public static string GetLocation(string key)
    {
        if (Locations.TryGetValue(key, out string? location))
        {
            return location;
        }

        DebugLog.Error($"Event Location with key:{key} has not been set!\nThis will lead to wrong tracking locations for specific events.");
        return "";
    }
}
