/*
 * Connects the game's notification interface to the device's notification centre. The constructor
 * registers the channels and subscribes to received notifications, which are wrapped and passed on
 * through this class's own event. Scheduling hands the wrapped record to the centre and marks it
 * as scheduled. Dispose ends the subscription, so the owner has to call it when done.
 */
using Plumfall.Services;
using Plumfall.Services.Notifications;

namespace Quenmoor.Notifications;

/// <summary>Sends the game's notifications through the device's notification centre.</summary>
public sealed class AndroidNotificationsPlatform : IGameNotificationsPlatform<AndroidGameNotification>, IDisposable
{
    private readonly INotificationCenter _center = OutsideServices.Get<INotificationCenter>();

    public AndroidNotificationsPlatform(GameNotificationChannel[] channels)
    {
        foreach (GameNotificationChannel channel in channels)
        {
            // The first channel's id becomes the default for new notifications; with an empty
            // array it stays null.
            DefaultChannelId ??= channel.Id;
            // The style crosses as its number, Popup as 4 for instance, so renumbering the enum
            // changes what the centre receives.
            _center.RegisterChannel(new NotificationChannel(channel.Id, channel.Name, channel.Description, (int)channel.Style));
        }

        _center.NotificationReceived += OnNotificationReceived;
    }

    public event Action<IGameNotification>? NotificationReceived;

    public string? DefaultChannelId { get; }

    public AndroidGameNotification CreateNotification() => new(new DeviceNotification(), id: null, DefaultChannelId);

    IGameNotification IGameNotificationsPlatform.CreateNotification() => CreateNotification();

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        // Checked before the cast, because null would also fail the cast and be reported as a
        // wrong type.
        ArgumentNullException.ThrowIfNull(gameNotification);
        ScheduleNotification(gameNotification as AndroidGameNotification
            ?? throw new InvalidOperationException("Notification provided to ScheduleNotification isn't an AndroidGameNotification."));
    }

    public void ScheduleNotification(AndroidGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        // The id that the centre returns is written back, so the caller can later use it to cancel
        // or dismiss this notification.
        gameNotification.Id = _center.Send(gameNotification.Record, gameNotification.Group, gameNotification.Id);
        gameNotification.Scheduled = true;
    }

    public void CancelNotification(int id) => _center.CancelScheduled(id);

    public void DismissNotification(int id) => _center.CancelDisplayed(id);

    public void CancelAllScheduledNotifications() => _center.CancelAllScheduled();

    public void DismissAllDisplayedNotifications() => _center.CancelAllDisplayed();

    public void OnForeground()
    {
    }

    public void OnBackground()
    {
    }

    public void Dispose() => _center.NotificationReceived -= OnNotificationReceived;

    private void OnNotificationReceived(SentNotification sent) =>
        NotificationReceived?.Invoke(new AndroidGameNotification(sent.Notification, sent.Id, sent.Channel));
}
