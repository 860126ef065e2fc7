namespace Quenmoor.Notifications;

/// <summary>A local notification, whatever the platform.</summary>
public interface IGameNotification
{
    /// <summary>Filled in when the notification is scheduled, unless it has one.</summary>
    int? Id { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    string? Subtitle { get; set; }

    /// <summary>The id of its channel.</summary>
    string? Group { get; set; }

    int? BadgeNumber { get; set; }

    DateTime? DeliveryTime { get; set; }

    bool Scheduled { get; }

    string? SmallIcon { get; set; }

    string? LargeIcon { get; set; }
}
