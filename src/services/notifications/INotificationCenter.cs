namespace Plumfall.Services.Notifications;

/// <summary>A kind of notification that the player can switch off; the importance runs from 0 (none) to 4 (pops up).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>What a notification says, and when. The time may be local or UTC.</summary>
public sealed record DeviceNotification
{
    public const int NoNumber = -1;

    public string? Title { get; set; }

    public string? Text { get; set; }

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    public DateTime FireTime { get; set; }

    /// <summary>The count on the app's badge.</summary>
    public int Number { get; set; } = NoNumber;
}

/// <summary>A notification that the system has taken.</summary>
public sealed record SentNotification(int Id, string? Channel, DeviceNotification Notification);

/// <summary>The system's local notifications. They outlast the game's run.</summary>
public interface INotificationCenter
{
    /// <summary>A notification fell due while the game ran.</summary>
    event Action<SentNotification>? NotificationReceived;

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification and gives its id. One that is sent with an id replaces an earlier one of that id.</summary>
    int Send(DeviceNotification notification, string? channel, int? id = null);

    void CancelScheduled(int id);

    void CancelDisplayed(int id);

    void CancelAllScheduled();

    void CancelAllDisplayed();
}
