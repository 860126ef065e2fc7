/*
 * Sets out what the reminders need from a system: creating, scheduling, cancelling what is pending
 * and dismissing what is displayed. The generic form adds overloads with the platform's own type.
 */
namespace Quenmoor.Notifications;

/// <summary>An operating system's local notifications.</summary>
public interface IGameNotificationsPlatform
{
    event Action<IGameNotification>? NotificationReceived;

    IGameNotification? CreateNotification();

    void ScheduleNotification(IGameNotification gameNotification);

    void CancelNotification(int id);

    void DismissNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    void OnForeground();

    void OnBackground();
}

/// <summary>A platform seen with its own type of notification.</summary>
public interface IGameNotificationsPlatform<T> : IGameNotificationsPlatform where T : IGameNotification
{
    /// <summary>
    /// Hides the untyped method of the same name, so an implementer supplies both, one of them
    /// explicitly.
    /// </summary>
    new T CreateNotification();

    void ScheduleNotification(T gameNotification);
}
