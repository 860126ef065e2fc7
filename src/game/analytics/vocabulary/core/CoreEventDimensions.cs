/*
 * Gives the main dimension, whose text fills Dim1 only.
 */
namespace Korvel.Tracking;

/// <summary>The library's dimensions.</summary>
[TrackingConstantProvider(typeof(EventDimension))]
public sealed class CoreEventDimensions
{
    public static readonly EventDimension main = "main";
}
