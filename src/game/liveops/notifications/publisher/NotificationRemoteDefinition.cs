using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;
using Newtonsoft.Json;

namespace Korvel.LocalNotifications;

/// <summary>The notifications that are scheduled when the game goes to the background.</summary>
public sealed class NotificationRemoteDefinition : ARemoteDefinition<NotificationRemoteDefinition.Data>
{
    public enum ENotificationTrigger { Delay, Weekend }

    /// <summary>The remote document.</summary>
    public sealed class Data : AConfigData
    {
        public bool isEnabled;
        public List<NotificationData>? notifications = [];

        [JsonIgnore]
        public IReadOnlyList<NotificationData>? Notifications => notifications;
    }
}

/// <summary>One notification of the remote document; its id tells analytics which one was opened.</summary>
public sealed class NotificationData
{
    /// <summary>The longest delay, a year: a longer one would fall outside the dates that the device's clock can hold.</summary>
    public const int MaxDelayMinutes = 365 * 24 * 60;

    [RemoteRange(0, MaxDelayMinutes)] public int delayMinutes;
    public string? title;
    public string? message;
    public string? id;
}
