namespace Korvel.Runtime.Events;

/// <summary>The dimension names that the attribution service knows.</summary>
public static class KorvelTrackingEventDimensionKeys
{
    public const string Feature = "jt_category";
    public const string Action = "jt_action";
    public const string Location = "jt_location";
    public const string ActionDetail = "jt_detail";
    public const string Level = "jt_state";
    public const string PlayerProgress = "jt_context";
    public const string Rewards = "rewards";
    public const string Costs = "costs";
    public const string Trigger = "jt_trigger";
    public const string ItemID = "jt_item_id";
    public const string ItemType = "jt_item_type";
    public const string GameProgression1 = "progression1";
    public const string GameProgression2 = "progression2";
    public const string GameProgression3 = "progression3";
}
