using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>Makes the adapter for the service SDK, which is always part of the program.</summary>
public sealed class KorvelSDKAdapterCreator : ITrackingAdapterCreator
{
    public string AdapterName => nameof(KorvelSDKAdapter);

    public bool TryCreateAdapter(ITrackingSystem trackingSystem, TrackingConfig? config, [NotNullWhen(true)] out ITrackingAdapter? adapter)
    {
        adapter = new KorvelSDKAdapter();
        return true;
    }
}
