namespace Korvel.LocalNotifications;

public enum NotificationStyle { None = 0, NoSound = 2, Default = 3, Popup = 4 }

/// <summary>A kind of notification, and how insistent it is.</summary>
public readonly record struct GameNotificationChannel(string Id, string Name, string Description, NotificationStyle Style);

/// <summary>The notification that the player tapped: the id it was scheduled with, and the operating system's own.</summary>
public readonly record struct OpenedNotification(string? Data, string? Identifier);

/// <summary>What a platform has to offer in order to be registered with <see cref="NotificationsPlatformRegistry"/>.</summary>
public interface IGameNotificationsPlatform
{
    /// <summary>Whether the user allows notifications.</summary>
    bool HasConsent { get; }

    IGameNotification? CreateNotification();

    void ScheduleNotification(IGameNotification notification);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    OpenedNotification? GetLastOpenedNotification();
}
