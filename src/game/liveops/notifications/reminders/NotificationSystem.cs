/*
 * Builds four reminders from authored texts and schedules them through the Android platform. A
 * routine cancels and reschedules them every five minutes, which pushes their delivery forward
 * while the game runs. Pausing schedules them if they are not scheduled already, and resuming
 * cancels them until the routine's next round. One flag, shared by scheduling and cancelling,
 * keeps a set from being scheduled twice.
 */
using System.Collections;
using Korvel.Core;

namespace Quenmoor.Notifications;

/// <summary>Keeps four reminders scheduled for a player who leaves, and takes them away when the player is back.</summary>
public sealed class NotificationSystem : Component
{
    public const string Channel = "game.notifications";

    /// <summary>
    /// In seconds, so five minutes pass between two rounds of AutoSchedule.
    /// </summary>
    private const float notificationDelay = 300;
    private const string SmallIcon = "icon_0";
    private const string LargeIcon = "icon_1";

    private static readonly ILogOwner LOG = LogOwner.Get<NotificationSystem>();

    [Authored] private NotificationContainer _notification24Hours = null!;
    [Authored] private NotificationContainer _notification48Hours = null!;
    [Authored] private NotificationContainer _notification72Hours = null!;
    [Authored] private NotificationContainer _notification120Hours = null!;

    private List<ScheduleNotification> _scheduledNotifications = [];
    /// <summary>
    /// Starts as true, so scheduling does nothing until a cancel has lowered the flag; the
    /// routine's first round does that.
    /// </summary>
    private bool _sheduled = true;

    public static NotificationSystem? Instance { get; private set; }

    public IGameNotificationsPlatform? NotificationsPlatform { get; private set; }

    public IReadOnlyList<ScheduleNotification> ScheduledNotifications => _scheduledNotifications;

    public void CancelAllNotifications()
    {
        _sheduled = false;
        NotificationsPlatform?.DismissAllDisplayedNotifications();
        NotificationsPlatform?.CancelAllScheduledNotifications();
    }

    public void ScheduleAllNotifications()
    {
        // The routine has often scheduled the set before a pause comes, and a second set would
        // give the player each reminder twice.
        if (!_sheduled)
        {
            _sheduled = true;
            _scheduledNotifications.ForEach(ScheduleNewNotification);
        }
    }

    public void UpdateNotifications()
    {
        // The order matters: cancelling lowers the flag that would otherwise make the scheduling a
        // no-op. Five minutes later, the 24-hour reminder thus moves from 24:00 to 24:05 after the
        // first round.
        CancelAllNotifications();
        ScheduleAllNotifications();
    }

    public void Pause() => ScheduleAllNotifications();

    public void Resume() => CancelAllNotifications();

    public void ScheduleNewNotification(ScheduleNotification notification)
    {
        // A reminder with an unknown time unit has no delay and is skipped.
        if (notification.Delay is not { } delay)
        {
            return;
        }

        // A clock set or shifted close to the last date there is cannot hold a reminder as far ahead.
        DateTime now = Clock.UtcNow;
        // Subtracting from the last date cannot overflow, whereas now + delay could. With ten
        // hours left before that date, a 24-hour reminder is skipped with a warning.
        if (delay > DateTime.MaxValue - now)
        {
            LOG.Warning($"The reminder '{notification.Title}' would come after the last date there is, so it is not scheduled.");
            return;
        }

        ScheduleNewNotification(notification.Title, notification.Message, now + delay);
    }

    public void ScheduleNewNotification(string title, string body, DateTime deliveryTime)
    {
        if (NotificationsPlatform?.CreateNotification() is not { } notification)
        {
            return;
        }

        notification.Title = title;
        notification.Body = body;
        // Has to be the id of the channel registered in CreatePlatform. The notification's own id
        // is left unset, to be filled in on scheduling.
        notification.Group = Channel;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = SmallIcon;
        notification.LargeIcon = LargeIcon;
        NotificationsPlatform.ScheduleNotification(notification);
    }

    protected override void OnCreated()
    {
        Instance = this;
        DebugPanel.Instance.AddOptionContainer(NotificationCheatExtension.Initialize(this));
        SetupNotifications();
        CreatePlatform();
        // Started last, because its rounds need both the reminder list and the platform.
        StartRoutine(AutoSchedule());
    }

    /// <summary>
    /// The platform interface is not disposable itself, so the cast finds out whether this platform
    /// is; disposing ends its subscription to the centre.
    /// </summary>
    protected override void OnDestroying() => (NotificationsPlatform as IDisposable)?.Dispose();

    protected override void OnAppPause(bool isPaused) => SetAway(isPaused);

    protected override void OnAppFocus(bool hasFocus)
    {
        // Other builds react to pauses alone, so a mere loss of focus schedules nothing there.
        if (Application.IsDebugBuild)
        {
            SetAway(!hasFocus);
        }
    }

    private void SetAway(bool isAway)
    {
        if (isAway)
        {
            Pause();
        }
        else
        {
            Resume();
        }
    }

    // The last one does come after 128 hours, whatever its name.
    private void SetupNotifications() => _scheduledNotifications =
    [
        _notification24Hours.After(hours: 24),
        _notification48Hours.After(hours: 48),
        _notification72Hours.After(hours: 72),
        _notification120Hours.After(hours: 128),
    ];

    /// <summary>
    /// The short channel constructor is used, so the channel keeps the default popup style.
    /// </summary>
    private void CreatePlatform() => NotificationsPlatform =
        new AndroidNotificationsPlatform([new GameNotificationChannel(Channel, "Game Notifications", "Notifications related to the game")]);

    // A game that is killed gets no pause, so the reminders are kept scheduled all along.
    private IEnumerator AutoSchedule()
    {
        while (true)
        {
            UpdateNotifications();
            yield return Wait.Seconds(notificationDelay);
        }
    }

    /// <summary>The texts of one reminder.</summary>
    public sealed class NotificationContainer
    {
        [Authored] public LocalizedString NotificationHeader = null!;
        [Authored] public LocalizedString NotificationContent = null!;

        /// <summary>
        /// Reads the localized texts at the time of the call and keeps them as plain strings in the
        /// reminder.
        /// </summary>
        public ScheduleNotification After(double hours) => new(NotificationHeader.Text, NotificationContent.Text, ETimeType.Hours, hours);
    }
}
