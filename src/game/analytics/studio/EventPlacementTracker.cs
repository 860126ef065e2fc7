namespace Quenmoor.Events;

/// <summary>Remembers for the run from which placement each flow began.</summary>
public static class EventPlacementTracker
{
    private static readonly Dictionary<string, string> _placements = [];

    public static void SetEventPlacement(string key, string placement) => _placements[key] = placement;

    public static void ClearEventPlacement(string key) => _placements.Remove(key);

    public static string GetPlacement(string key) => _placements.GetValueOrDefault(key, "");
}
