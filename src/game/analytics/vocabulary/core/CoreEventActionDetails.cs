/*
 * Holds action details made through EventActionDetail's conversion from text, and turns the answer
 * about notifications into "consent" or "refuse".
 */
namespace Korvel.Tracking;

/// <summary>The library's action details.</summary>
[TrackingConstantProvider(typeof(EventActionDetail))]
public sealed class CoreEventActionDetails
{
    public static readonly EventActionDetail main_progression = "main_progression";
    public static readonly EventActionDetail on = "on";
    public static readonly EventActionDetail off = "off";

    public static EventActionDetail NotificationConsent(bool hasConsent) => hasConsent ? "consent" : "refuse";
}
