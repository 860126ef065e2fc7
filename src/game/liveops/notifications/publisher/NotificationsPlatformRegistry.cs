namespace Korvel.LocalNotifications;

/// <summary>Where a platform plugs in, before the module activates. This game registers none; it has reminders of its own.</summary>
public static class NotificationsPlatformRegistry
{
    private static Func<GameNotificationChannel[], IGameNotificationsPlatform?>? _factory;

    public static void Register(Func<GameNotificationChannel[], IGameNotificationsPlatform?> factory) => _factory = factory;

    public static IGameNotificationsPlatform? Create(GameNotificationChannel[] channels) => _factory?.Invoke(channels);
}
