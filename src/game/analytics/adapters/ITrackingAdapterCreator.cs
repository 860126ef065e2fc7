using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>An entry of the tracking module's list: the settings of one adapter, and how to make it.</summary>
public interface ITrackingAdapterCreator
{
    string AdapterName { get; }

    bool TryCreateAdapter(ITrackingSystem trackingSystem, TrackingConfig? config, [NotNullWhen(true)] out ITrackingAdapter? adapter);

    /// <summary>Completes the settings, for tools that edit them. The game never calls it.</summary>
    void OnValidate() { }
}
