/*
 * Describes a notification channel as an immutable value. The three-part constructor leaves the
 * presentation at the defaults set on the properties, such as the popup style with badge and
 * vibration; the long one chains to it and then overwrites them all.
 */
namespace Quenmoor.Notifications;

/// <summary>A kind of notification, and how the system is to present it.</summary>
public readonly record struct GameNotificationChannel(string Id, string Name, string Description)
{
    public GameNotificationChannel(
        string id,
        string name,
        string description,
        NotificationStyle style,
        bool showsBadge,
        bool showLights,
        bool vibrates,
        bool highPriority,
        PrivacyMode privacy,
        long[]? vibrationPattern)
        : this(id, name, description)
    {
        (Style, Privacy) = (style, privacy);
        (ShowsBadge, ShowLights, Vibrates, HighPriority) = (showsBadge, showLights, vibrates, highPriority);
        // A missing pattern stays null rather than becoming an empty array.
        VibrationPattern = vibrationPattern?.Select(duration => (int)duration).ToArray();
    }

    public enum NotificationStyle { None = 0, NoSound = 2, Default = 3, Popup = 4 }

    public enum PrivacyMode { Secret = -1, Private = 0, Public = 1 }

    public bool ShowsBadge { get; } = true;

    public bool ShowLights { get; }

    public bool Vibrates { get; } = true;

    public bool HighPriority { get; }

    public NotificationStyle Style { get; } = NotificationStyle.Popup;

    public PrivacyMode Privacy { get; } = PrivacyMode.Public;

    /// <summary>
    /// The record's equality compares this array by reference, so two channels with equal but
    /// separate patterns are not equal.
    /// </summary>
    public int[]? VibrationPattern { get; }
}
