/*
 * Adapts a device notification to the game's interface. Texts, icons, number and time go straight
 * through to the record, while id, channel and the scheduled flag live in this wrapper, because
 * the notification centre takes or returns them apart from the record.
 */
using Plumfall.Services.Notifications;

namespace Quenmoor.Notifications;

/// <summary>One notification of the Android platform, which has no subtitles.</summary>
public sealed class AndroidGameNotification(DeviceNotification record, int? id, string? channel) : IGameNotification
{
    public DeviceNotification Record => record;

    public int? Id { get; set; } = id;

    public string? DeliveredChannel { get; set; } = channel;

    public bool Scheduled { get; internal set; }

    public string? Title { get => record.Title; set => record.Title = value; }

    public string? Body { get => record.Text; set => record.Text = value; }

    /// <summary>
    /// Assignments are dropped without an error, so shared code may set a subtitle.
    /// </summary>
    public string? Subtitle { get => null; set { } }

    public string? Group { get => DeliveredChannel; set => DeliveredChannel = value; }

    public int? BadgeNumber
    {
        // The record marks a missing number with NoNumber, which is translated to null and back.
        get => record.Number == DeviceNotification.NoNumber ? null : record.Number;
        set => record.Number = value ?? DeviceNotification.NoNumber;
    }

    public DateTime? DeliveryTime
    {
        get => record.FireTime;
        set => record.FireTime = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string? SmallIcon { get => record.SmallIcon; set => record.SmallIcon = value; }

    public string? LargeIcon { get => record.LargeIcon; set => record.LargeIcon = value; }
}
