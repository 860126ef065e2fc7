/*
 * Puts the game's event actions behind a single class, so that calling code need not know which
 * vocabulary an action comes from. The fields are filled once, when the class is initialised, by
 * copying from ImportedEventActions and CoreEventActions; no action is built from text here. The
 * two methods cover actions that depend on an argument and ask CoreEventActions at each call.
 */
using Korvel.Tracking;

/// <summary>Every event action that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventAction))]
public static class EventActions
{
    /// <summary>
    /// INVALID and open_link are the two entries taken from ImportedEventActions, where each is
    /// made from a text equal to its name.
    /// </summary>
    public static readonly EventAction INVALID = ImportedEventActions.INVALID;
    public static readonly EventAction open_link = ImportedEventActions.open_link;
    public static readonly EventAction load = CoreEventActions.load;
    public static readonly EventAction start = CoreEventActions.start;
    public static readonly EventAction @continue = CoreEventActions.@continue;
    public static readonly EventAction @return = CoreEventActions.@return;
    public static readonly EventAction restart = CoreEventActions.restart;
    public static readonly EventAction win = CoreEventActions.win;
    public static readonly EventAction lose = CoreEventActions.lose;
    public static readonly EventAction skip = CoreEventActions.skip;
    public static readonly EventAction complete = CoreEventActions.complete;
    public static readonly EventAction success = CoreEventActions.success;
    public static readonly EventAction request = CoreEventActions.request;
    public static readonly EventAction option_shown = CoreEventActions.option_shown;
    public static readonly EventAction click = CoreEventActions.click;
    public static readonly EventAction show = CoreEventActions.show;
    public static readonly EventAction close = CoreEventActions.close;
    public static readonly EventAction select = CoreEventActions.select;
    public static readonly EventAction open = CoreEventActions.open;
    public static readonly EventAction close_screen = CoreEventActions.close_screen;
    public static readonly EventAction purchase = CoreEventActions.purchase;
    public static readonly EventAction claim = CoreEventActions.claim;
    public static readonly EventAction show_offer = CoreEventActions.show_offer;
    public static readonly EventAction dismiss_offer = CoreEventActions.dismiss_offer;
    public static readonly EventAction deep_link = CoreEventActions.deep_link;
    public static readonly EventAction handle_deep_link = CoreEventActions.handle_deep_link;
    public static readonly EventAction send_deep_link = CoreEventActions.send_deep_link;
    public static readonly EventAction connect = CoreEventActions.connect;
    public static readonly EventAction active = CoreEventActions.active;
    public static readonly EventAction inactive = CoreEventActions.inactive;
    public static readonly EventAction accept = CoreEventActions.accept;
    public static readonly EventAction decline = CoreEventActions.decline;
    public static readonly EventAction assign_group = CoreEventActions.assign_group;
    public static readonly EventAction open_game = CoreEventActions.open_game;
    public static readonly EventAction schedule = CoreEventActions.schedule;

    /// <summary>
    /// The group number goes to CoreEventActions as it is, with no range check on the way.
    /// </summary>
    public static EventAction TestGroup(int group) => CoreEventActions.TestGroup(group);

    /// <summary>
    /// Which action stands for true or false is decided in CoreEventActions, so a change there
    /// reaches the callers of this method too.
    /// </summary>
    public static EventAction ActiveOrInactive(bool isActive) => CoreEventActions.ActiveOrInactive(isActive);
}
