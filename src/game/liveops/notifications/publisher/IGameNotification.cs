namespace Korvel.LocalNotifications;

/// <summary>A notification that a platform has made and can schedule.</summary>
public interface IGameNotification
{
    int? Id { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    string? Group { get; set; }

    DateTime? DeliveryTime { get; set; }

    string? SmallIcon { get; set; }

    string? LargeIcon { get; set; }

    /// <summary>Comes back as <see cref="OpenedNotification.Data"/>.</summary>
    string? Data { get; set; }
}
