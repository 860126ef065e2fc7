/*
 * Supplies the actions of standard events as ready EventAction values, so that callers share one
 * spelling. Plain fields cover fixed texts, and two methods build or choose an action from an
 * argument. The string literals are what the values hold: renaming a field leaves them as they
 * are, but changing a literal changes the tracked text.
 */
using static System.FormattableString;

namespace Korvel.Tracking;

/// <summary>The library's event actions.</summary>
[TrackingConstantProvider(typeof(EventAction))]
public sealed class CoreEventActions
{
    /// <summary>
    /// These are static readonly because C# allows no const of a struct type, so they cannot serve
    /// as case labels or attribute arguments.
    /// </summary>
    public static readonly EventAction load = "load";
    public static readonly EventAction start = "start";
    /// <summary>
    /// The @ only lets a keyword be a name; the text has no @.
    /// </summary>
    public static readonly EventAction @continue = "continue";
    public static readonly EventAction @return = "return";
    public static readonly EventAction restart = "restart";
    public static readonly EventAction win = "win";
    public static readonly EventAction lose = "lose";
    public static readonly EventAction skip = "skip";
    public static readonly EventAction complete = "complete";
    public static readonly EventAction success = "success";
    public static readonly EventAction request = "request";
    public static readonly EventAction option_shown = "option_shown";
    public static readonly EventAction click = "click";
    public static readonly EventAction show = "show";
    public static readonly EventAction close = "close";
    public static readonly EventAction select = "select";
    public static readonly EventAction open = "open";
    public static readonly EventAction close_screen = "close_screen";
    public static readonly EventAction purchase = "purchase";
    public static readonly EventAction claim = "claim";
    public static readonly EventAction show_offer = "show_offer";
    public static readonly EventAction dismiss_offer = "dismiss_offer";
    public static readonly EventAction deep_link = "deep_link";
    public static readonly EventAction handle_deep_link = "handle_deep_link";
    public static readonly EventAction send_deep_link = "send_deep_link";
    public static readonly EventAction connect = "connect";
    public static readonly EventAction active = "active";
    public static readonly EventAction inactive = "inactive";
    public static readonly EventAction accept = "accept";
    public static readonly EventAction decline = "decline";
    public static readonly EventAction assign_group = "assign_group";
    public static readonly EventAction open_game = "open_game";
    public static readonly EventAction schedule = "schedule";

    /// <summary>
    /// Group 2 gives test_group_2; the invariant culture keeps the sign of a negative number the
    /// same on every device.
    /// </summary>
    public static EventAction TestGroup(int group) => Invariant($"test_group_{group}");

    public static EventAction ActiveOrInactive(bool isActive) => isActive ? active : inactive;
}
