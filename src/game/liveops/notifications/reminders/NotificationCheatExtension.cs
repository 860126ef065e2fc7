/*
 * Adds a debug option that makes all reminders arrive almost at once, by changing the notification
 * system's own reminder objects and rescheduling them.
 */
using System.ComponentModel;
using Quenmoor.Debugging;

namespace Quenmoor.Notifications;

/// <summary>The debug options of the reminders.</summary>
[Category(Category)]
public sealed class NotificationCheatExtension : ACheatExtensions
{
    private const string Category = "7: Notifications";

    private readonly NotificationSystem _notificationSystem;

    private NotificationCheatExtension(NotificationSystem system) => _notificationSystem = system;

    public static NotificationCheatExtension? Instance { get; private set; }

    /// <summary>
    /// Only the first call creates the instance; later calls return it and ignore their argument.
    /// </summary>
    public static NotificationCheatExtension Initialize(NotificationSystem system) => Instance ??= new NotificationCheatExtension(system);

    /// <summary>The reminders keep their one second until the next start.</summary>
    [DisplayName("Send all notifications")]
    public void SendAllNotifications()
    {
        foreach (ScheduleNotification reminder in _notificationSystem.ScheduledNotifications)
        {
            reminder.TimeType = ETimeType.Seconds;
            reminder.Time = 1;
        }

        // Changed times take effect only on rescheduling, and the update cancels first because
        // already scheduled reminders would otherwise be left alone.
        _notificationSystem.UpdateNotifications();
    }
}
