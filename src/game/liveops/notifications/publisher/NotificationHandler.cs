/*
 * Turns the entries of a remote document into local notifications while the player is away.
 * Initialize creates the platform, prepares the conditions and then treats the start as a return
 * to the foreground. Each return first tracks a tapped notification and then clears everything
 * shown or scheduled; each departure schedules the entries anew. Without a platform the calls do
 * nothing beyond initializing the conditions.
 */
using Korvel.Core;
using Korvel.Tracking;

namespace Korvel.LocalNotifications;

/// <summary>Schedules the remote document's notifications when the game leaves, and cancels and tracks them when it returns.</summary>
public sealed class NotificationHandler(NotificationRemoteDefinition? remoteDefinition, ICondition[] conditions)
{
    public const string Channel = "game.notifications";

    private const string OpenedEventId = "CORE00018";
    private const string ScheduledEventId = "CORE00019";

    private IGameNotificationsPlatform? _notificationsPlatform;
    /// <summary>
    /// Held in memory to keep one tap from being tracked again, since a single return can be
    /// reported by both pause and focus.
    /// </summary>
    private string? _lastTrackedNotificationIdentifier;

    public bool IsPlatformSupported => _notificationsPlatform != null;

    public void Initialize()
    {
        _notificationsPlatform = NotificationsPlatformRegistry.Create(
            [new GameNotificationChannel(Channel, "Game Notifications", "Notifications related to the game", NotificationStyle.Popup)]);
        Array.ForEach(conditions, condition => condition.Initialize());
        HandleApplicationForeground();
    }

    public void HandleApplicationForeground()
    {
        TrackNotificationOpen();
        CancelAllNotifications();
    }

    public void HandleApplicationBackground() => ScheduleAllNotifications(remoteDefinition?.RemoteData.Value);

    public void ScheduleAllNotifications(NotificationRemoteDefinition.Data? data)
    {
        // Clearing comes before the checks, so a disabled document or an unmet condition also
        // removes what was scheduled earlier.
        CancelAllNotifications();
        if (data is not { isEnabled: true, Notifications: { } entries }
            || !AreConditionsMet()
            || _notificationsPlatform is not { } platform)
        {
            return;
        }

        for (int i = 0; i < entries.Count; i++)
        {
            Schedule(platform, i, entries[i]);
        }

        // Consent is only reported and does not stop the scheduling. The event is sent once per
        // pass, even if every entry was skipped.
        EventActionDetail consent = CoreEventActionDetails.NotificationConsent(platform.HasConsent);
        Track.GameEvent(ScheduledEventId, CoreEventFeatures.notifications, CoreEventActions.schedule, consent);
    }

    public void CancelAllNotifications()
    {
        _notificationsPlatform?.DismissAllDisplayedNotifications();
        _notificationsPlatform?.CancelAllScheduledNotifications();
    }

    /// <summary>
    /// An empty array of conditions counts as met.
    /// </summary>
    public bool AreConditionsMet() => conditions.All(condition => condition.IsConditionMet.Value);

    private static void Schedule(IGameNotificationsPlatform platform, int id, NotificationData? entry)
    {
        if (entry == null)
        {
            return;
        }

        // A clock set close to either end of the dates there are cannot hold every delay that a remote document may give.
        var delay = TimeSpan.FromMinutes(entry.delayMinutes);
        DateTime now = Clock.Now;
        // Comparing against the room left avoids an overflow in now + delay. With the clock at
        // 23:00 on the last day of year 9999, just under 60 minutes remain, so a delay of 60 is
        // refused. The second test does the same for negative delays at the early end.
        if (delay > DateTime.MaxValue - now || -delay > now - DateTime.MinValue)
        {
            DebugLog.Warning(FormattableString.Invariant(
                $"[NotificationHandler] Not scheduled: '{entry.title}' in {delay.TotalHours} hours falls outside the dates there are."));
            return;
        }

        if (platform.CreateNotification() is not { } notification)
        {
            return;
        }

        DateTime delivery = now + delay;
        // The id is the entry's position in the list, so a skipped entry leaves a gap, and the
        // next pass uses the same numbers again.
        notification.Id = id;
        notification.Title = entry.title;
        notification.Body = entry.message;
        notification.DeliveryTime = delivery;
        notification.Group = Channel;
        notification.SmallIcon = "icon_0";
        notification.LargeIcon = "icon_1";
        notification.Data = entry.id;
        platform.ScheduleNotification(notification);
        DebugLog.Info(FormattableString.Invariant(
            $"[NotificationHandler] Scheduled notification '{entry.title}' to be delivered at {delivery} (in {delay.TotalHours} hours)"));
    }

    private void TrackNotificationOpen()
    {
        // The pattern also fails for a null Data, so a notification without an entry id is not
        // tracked.
        if (_notificationsPlatform?.GetLastOpenedNotification() is not { Data.Length: > 0 } opened)
        {
            return;
        }

        // Where the system gives no identifier, the entry's id stands in, and opening the same
        // entry twice in a row then counts once.
        string identifier = opened.Identifier ?? opened.Data;
        if (identifier != _lastTrackedNotificationIdentifier)
        {
            _lastTrackedNotificationIdentifier = identifier;
            Track.GameEvent(OpenedEventId, CoreEventFeatures.notifications, CoreEventActions.open_game, transactionId: opened.Data);
        }
    }
}
