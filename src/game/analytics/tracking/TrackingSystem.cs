/*
 * Runs the adapter creators in its constructor, then gives Track a tracker over the resulting
 * adapters and a callback for the provider. Events then go from Track to the adapters without
 * passing through here; only GetDataProvider is called back, at each read of Track.DataProvider.
 * The game can therefore register its provider after the tracker exists.
 */
namespace Korvel.Tracking;

/// <summary>Creates the adapters, keeps the data provider and connects both to <see cref="Track"/>.</summary>
public sealed class TrackingSystem : ITrackingSystem
{
    private readonly List<ITrackingAdapter> _trackingAdapters = [];
    private readonly ITrackingDataProvider _mockDataProvider = new StubTrackingDataProvider();

    public TrackingSystem(IReadOnlyList<ITrackingAdapterCreator>? creators, TrackingConfig config)
    {
        // Creators get this object while it is still being built: QueryStorage already has its
        // stub, but DataProvider is null and Track does not know the new tracker yet.
        CreateAdapters(creators ?? [], config);
        Track.Initialize(new EventTracker(_trackingAdapters), GetDataProvider, config);
    }

    public ITrackingDataProvider? DataProvider { get; private set; }

    public ITrackingQueryStorage QueryStorage { get; private set; } = new StubQueryDataStorage(ETrackingValidity.Indecisive);

    public void SetTrackingDataProvider(ITrackingDataProvider? trackingDataProvider) => DataProvider = trackingDataProvider;

    public void SetQueryStorage(ITrackingQueryStorage queryStorage) => QueryStorage = queryStorage;

    public ITrackingDataProvider GetDataProvider() => DataProvider ?? _mockDataProvider;

    private void CreateAdapters(IReadOnlyList<ITrackingAdapterCreator> creators, TrackingConfig config)
    {
        // Track is initialized all the same, so later events are accepted but reach no adapter.
        if (creators.Count == 0)
        {
            DebugLog.Error("[Tracking] Tracking Module has not been set up. Please ensure you add Adapters to your Tracking Module.");
            return;
        }

        string typeNames = string.Join('\n', creators.Select(creator => creator.GetType().FullName));
        DebugLog.Info($"[Tracking] Running {creators.Count} adapter creators:\n{typeNames}");
        foreach ((int index, ITrackingAdapterCreator creator) in creators.Index())
        {
            string prefix = $"[Tracking] ({index + 1}/{creators.Count}) Adapter creation";
            // A creator that returns false is skipped and the rest still run: if the second of
            // three fails, events go to the first and third.
            if (creator.TryCreateAdapter(this, config, out ITrackingAdapter? adapter))
            {
                DebugLog.Info($"{prefix} success: {creator.AdapterName}");
                _trackingAdapters.Add(adapter);
            }
            else
            {
                DebugLog.Warning($"{prefix} failure: {creator.AdapterName}");
            }
        }
    }
}
