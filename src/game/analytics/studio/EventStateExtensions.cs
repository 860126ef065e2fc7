/*
 * Turns two flags, shown and claimed, into a state, and the state into its tracking text, with
 * parallel methods for trail and cat food.
 */
namespace Quenmoor.Events;

public enum ETrailEventState { None, Collected, Skipped }

public enum ECatFoodEventState { None, Collected, Skipped }

/// <summary>What became of the trail and the cat food that a level offered.</summary>
public static class EventStateExtensions
{
    /// <summary>
    /// Tests shown first, so claimed is ignored for something not shown: (false, true) gives None,
    /// (true, false) gives Skipped.
    /// </summary>
    public static ETrailEventState TrailState(bool shown, bool claimed) =>
        !shown ? ETrailEventState.None : claimed ? ETrailEventState.Collected : ETrailEventState.Skipped;

    public static ECatFoodEventState FoodState(bool shown, bool claimed) =>
        !shown ? ECatFoodEventState.None : claimed ? ECatFoodEventState.Collected : ECatFoodEventState.Skipped;

    public static string TrackingName(this ETrailEventState state) => state switch
    {
        ETrailEventState.Collected => "trail_collected",
        ETrailEventState.Skipped => "trail_skipped",
        _ => "",
    };

    /// <summary>
    /// The texts begin with "feed", not "cat_food"; None gives empty text.
    /// </summary>
    public static string TrackingName(this ECatFoodEventState state) => state switch
    {
        ECatFoodEventState.Collected => "feed_collected",
        ECatFoodEventState.Skipped => "feed_skipped",
        _ => "",
    };
}
