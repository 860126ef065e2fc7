using System.Reflection;

namespace Korvel.Tracking;

/// <summary>Finds the game's vocabulary by its marks, so that the library needs no link to it.</summary>
public static class TrackingEventExtensions
{
    private const string NameTable = "EventNames";

    /// <summary>The texts of the game's table of event families, in its order; empty when there is no such table.</summary>
    public static List<string> GetFinalEventNames() => typeof(TrackingEventExtensions).Assembly.GetTypes()
        .Where(type => type.Name == NameTable && type.IsDefined(typeof(GeneratedTrackingConstantsAttribute)))
        .Select(NamesIn)
        .FirstOrDefault(names => names.Count > 0, []);

    private static List<string> NamesIn(Type table) =>
    [
        .. table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(field => field.MetadataToken)
            .Select(field => field.GetValue(null))
            .OfType<EventName>()
            .Select(name => name.Name),
    ];
}
