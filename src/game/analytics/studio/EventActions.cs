/*
 * Lists the action texts of the studio's vocabulary as EventAction values, each made from a string
 * literal by the implicit conversion. Actions that contain a number or id are built by the methods
 * at the end. RoomComplete takes its argument first, then PFEvents.Data, then 0, so
 * RoomComplete(3) gives "room3_complete", with no underscore before the number, unlike
 * EventElements.Room.
 */
using static System.FormattableString;

namespace Quenmoor.Events;

/// <summary>The studio's event actions.</summary>
public static class EventActions
{
    public static readonly EventAction FreePumpkin = "free_pumpkin";
    /// <summary>
    /// The text starts with a digit, which a C# identifier cannot, so member and text differ here
    /// and in the two doubling actions below.
    /// </summary>
    public static readonly EventAction RVPumpkins = "5_RV_pumpkin";
    public static readonly EventAction RVDoublePumpkins = "2x_RV_pumpkin";
    public static readonly EventAction FreeDoublePumpkins = "2x_free_pumpkin";
    public static readonly EventAction PumpkinCollected = "pumpkin_collected";
    public static readonly EventAction PumpkinMissed = "pumpkin_missed";
    public static readonly EventAction RewardClick = "reward_click";
    public static readonly EventAction RewardClaim = "reward_claim";
    public static readonly EventAction OhWaitLose = "oh_wait_lose";
    public static readonly EventAction OhWaitClaim = "oh_wait_claim";
    public static readonly EventAction Surfaced = "surfaced";
    /// <summary>
    /// The text is in the past tense although the member is not, so it cannot be derived from the
    /// member name.
    /// </summary>
    public static readonly EventAction ClickAndActivate = "clicked_and_activated";
    public static readonly EventAction Click = "click";
    public static readonly EventAction Continue = "continue";
    /// <summary>
    /// Distinct from IAPPurchase and ClickPurchase, whose texts are "iap_purchase" and
    /// "click_purchase".
    /// </summary>
    public static readonly EventAction Purchase = "purchase";
    public static readonly EventAction IAPPurchase = "iap_purchase";
    public static readonly EventAction Load = "load";
    public static readonly EventAction Start = "start";
    public static readonly EventAction Complete = "complete";
    public static readonly EventAction Win = "win";
    public static readonly EventAction Lose = "lose";
    public static readonly EventAction Restart = "restart";
    /// <summary>
    /// "show" and the "shown" of Shown are separate values, since equality compares the exact text.
    /// </summary>
    public static readonly EventAction Show = "show";
    public static readonly EventAction NoThanks = "no_thanks";
    public static readonly EventAction Earn = "earn";
    public static readonly EventAction Collect = "collect";
    /// <summary>
    /// Differs from Collect only by its ending, yet the two never compare equal.
    /// </summary>
    public static readonly EventAction Collected = "collected";
    public static readonly EventAction Enter = "enter";
    public static readonly EventAction Exit = "exit";
    public static readonly EventAction Select = "select";
    public static readonly EventAction Close = "close";
    public static readonly EventAction Request = "request";
    public static readonly EventAction Success = "success";
    public static readonly EventAction Fail = "fail";
    /// <summary>
    /// The click has its own text, apart from the "skip" of Skip.
    /// </summary>
    public static readonly EventAction SkipClick = "skip_click";
    public static readonly EventAction Skip = "skip";
    public static readonly EventAction Feed = "feed";
    public static readonly EventAction Next = "next";
    public static readonly EventAction End = "end";
    public static readonly EventAction Okay = "okay";
    public static readonly EventAction Shown = "shown";
    /// <summary>
    /// Lower case, while the pumpkin actions above write "RV" in capitals; comparison is
    /// case-sensitive.
    /// </summary>
    public static readonly EventAction Rv = "rv";
    public static readonly EventAction Claim = "claim";
    public static readonly EventAction Preview = "preview";
    public static readonly EventAction Open = "open";
    public static readonly EventAction Equip = "equip";
    public static readonly EventAction MaybeLater = "maybe_later";
    public static readonly EventAction OrnamentCollected = "ornament_collected";
    public static readonly EventAction OrnamentMissed = "ornament_missed";
    public static readonly EventAction FreeOrnament = "free_ornament";
    /// <summary>
    /// One word here, whereas EventNames.DeepLink has the text "deep_link".
    /// </summary>
    public static readonly EventAction DeepLink = "deeplink";
    public static readonly EventAction PetTheKitty = "pet_the_kitty";
    public static readonly EventAction NameTheKitty = "name_the_kitty";
    public static readonly EventAction ClickOnInput = "click_on_input";
    public static readonly EventAction ClickOnDice = "click_on_dice";
    public static readonly EventAction ClickOnName = "click_on_name";
    /// <summary>
    /// The share actions spell it "pop_up", but EventPlacements.Popup is "popup", so a search for
    /// one spelling misses the other.
    /// </summary>
    public static readonly EventAction OpenSharePopUp = "open_share_pop_up";
    public static readonly EventAction SharePlumfall = "share_plumfall";
    public static readonly EventAction AutoOpenSharePopUp = "auto_open_share_pop_up";
    public static readonly EventAction DismissSharePopUp = "dismiss_share_pop_up";
    public static readonly EventAction ClaimShareReward = "claim_share_reward";
    public static readonly EventAction ClickPurchase = "click_purchase";
    public static readonly EventAction ShowOffer = "show_offer";
    public static readonly EventAction DismissOffer = "dismiss_offer";
    public static readonly EventAction XButtonClick = "x_button_click";

    /// <summary>
    /// The id is inserted unchanged: "hat" gives "reward_hat_reached", and null or empty text gives
    /// "reward__reached". Invariant is not needed, because a string is not formatted by culture.
    /// </summary>
    public static EventAction RewardXReached(string rewardId) => $"reward_{rewardId}_reached";

    /// <summary>
    /// Invariant keeps the number's text, such as the minus sign of a negative group, the same
    /// under every device culture: 2 gives "test_group_2".
    /// </summary>
    public static EventAction TestGroup(int group) => Invariant($"test_group_{group}");

    /// <summary>Without a number this is the current room, or room 0 while nothing reports progress.</summary>
    public static EventAction RoomComplete(int? room = null) => Invariant($"room{room ?? PFEvents.Data?.ChallengeRoom ?? 0}_complete");
}
