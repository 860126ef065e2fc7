/*
 * Keeps scheduled and displayed notifications in one saved state, and moves each from the first
 * list to the second when its time comes. The constructor loads and sweeps that state before it
 * hooks up Alarm, whose Update then calls DeliverDue. TakeDue makes the move in both cases, but
 * only DeliverDue adds the toast and the event.
 */
using Plumfall.Services.Device;

namespace Plumfall.Services.Notifications;

/// <summary>The local stand-in for the system's notifications. One that falls due while the game runs is shown as a toast.</summary>
public sealed class NotificationStandIn : StandIn, INotificationCenter
{
    private readonly State _state;

    public NotificationStandIn() : base("notifications")
    {
        _state = LoadState<State>();
        // This drops null entries as well as those without a notification, so TakeDue can read
        // FireTime unchecked.
        _state.Scheduled.RemoveAll(sent => sent?.Notification == null);
        _state.Displayed.RemoveAll(sent => sent == null);

        // These came while the game was closed, and wait in the tray.
        while (TakeDue() != null)
        {
        }

        Runtime.System<Alarm>().Owner = this;
    }

    public event Action<SentNotification>? NotificationReceived;

    public IReadOnlyList<SentNotification> Scheduled => _state.Scheduled;

    public IReadOnlyList<SentNotification> Displayed => _state.Displayed;

    public void RegisterChannel(NotificationChannel channel) => Record(
        "registerChannel",
        new { id = channel.Id, name = channel.Name, description = channel.Description, importance = channel.Importance });

    public int Send(DeviceNotification notification, string? channel, int? id = null)
    {
        // Stored times are UTC, to compare with Clock.UtcNow. A time of unspecified kind is taken
        // as local.
        DateTime fireTime = notification.FireTime.ToUniversalTime();
        // The counter rises only when the caller gives no id: after a LastId of 4 comes 5.
        var sent = new SentNotification(id ?? ++_state.LastId, channel, notification with { FireTime = fireTime });
        Record("schedule", new
        {
            id = sent.Id,
            channel,
            title = notification.Title,
            text = notification.Text,
            fireTime,
            smallIcon = notification.SmallIcon,
            largeIcon = notification.LargeIcon,
        });
        // The earlier one goes first, so an id stands in Scheduled only once. One already
        // displayed under that id stays in the tray.
        _state.Scheduled.RemoveAll(earlier => earlier.Id == sent.Id);
        _state.Scheduled.Add(sent);
        SaveState(_state);
        return sent.Id;
    }

    public void CancelScheduled(int id) => Remove("cancel", _state.Scheduled, id);

    public void CancelDisplayed(int id) => Remove("dismiss", _state.Displayed, id);

    public void CancelAllScheduled() => Remove("cancelAll", _state.Scheduled);

    public void CancelAllDisplayed() => Remove("dismissAll", _state.Displayed);

    private void Remove(string call, List<SentNotification> list, int? id = null)
    {
        // A null id matches every entry, which is how the cancel-all calls work. The call is
        // recorded even when nothing matched, but then nothing is saved.
        int count = list.RemoveAll(sent => id == null || sent.Id == id);
        Record(call, new { id, count });
        if (count > 0)
        {
            SaveState(_state);
        }
    }

    /// <summary>Moves one notification whose time has come to the tray.</summary>
    private SentNotification? TakeDue()
    {
        foreach (SentNotification sent in _state.Scheduled)
        {
            if (sent.Notification.FireTime <= Clock.UtcNow)
            {
                // Display changes the list that this loop walks, so the method must return at
                // once; another step of the loop would throw.
                Display(sent);
                return sent;
            }
        }

        return null;
    }

    private void Display(SentNotification sent)
    {
        Record("delivered", new { id = sent.Id, title = sent.Notification.Title });
        _state.Scheduled.Remove(sent);
        _state.Displayed.Add(sent);
        SaveState(_state);
    }

    private void DeliverDue()
    {
        // Each turn searches afresh, because a handler may send or cancel notifications. The move
        // is saved before the toast and the event, so a handler that throws does not bring the
        // same one back.
        while (TakeDue() is { } sent)
        {
            Toast.Show("screens/services/notification-toast", sent.Notification.Text, sent.Notification.Title);
            NotificationReceived?.Invoke(sent);
        }
    }

    private sealed class Alarm() : EngineSystem(FramePhase.Storage)
    {
        public NotificationStandIn? Owner { get; set; }

        protected override void Update() => Owner?.DeliverDue();
    }

    private sealed class State
    {
        public int LastId { get; set; }

        public List<SentNotification> Scheduled { get; } = [];

        public List<SentNotification> Displayed { get; } = [];
    }
}
