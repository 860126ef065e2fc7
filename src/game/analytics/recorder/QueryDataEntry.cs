namespace Korvel.Tracking;

/// <summary>One recorded event with its grade. An event that the plan does not have counts as valid.</summary>
public readonly struct QueryDataEntry
{
    private static ITrackingQueryStorage _dataStorage = new StubQueryDataStorage(ETrackingValidity.Indecisive);

    private readonly int _eventIndex;
    private readonly int _configIndex;

    public QueryDataEntry(int eventIndex, int configIndex, IReadOnlyList<TrackingConfigFieldValidity>? mismatches)
    {
        (_eventIndex, _configIndex, Mismatches) = (eventIndex, configIndex, mismatches);
        Mismatch = TrackingConfigFieldValidity.WorstOf(mismatches);
        bool isAcceptedByQA = Mismatch.Validity == ETrackingValidity.Indecisive && Config.QAPass == EQAPass.Ok;
        Validity = isAcceptedByQA ? ETrackingValidity.Valid : Mismatch.Validity;
    }

    public ETrackingValidity Validity { get; }

    /// <summary>None for an event that the plan does not have.</summary>
    public IReadOnlyList<TrackingConfigFieldValidity>? Mismatches { get; }

    /// <summary>The first of the worst mismatches.</summary>
    public TrackingConfigFieldValidity Mismatch { get; }

    public CustomGameEvent Event => _dataStorage.Events[_eventIndex];

    public TrackingConfigData Config => _configIndex < 0 ? TrackingConfigData.Default : _dataStorage.ConfiguredEvents[_configIndex];

    /// <summary>Names the storage that all entries index into.</summary>
    public static void InitializeType(ITrackingQueryStorage dataStorage) => _dataStorage = dataStorage;

    public ETrackingValidity GetFieldValidity(TrackingConfigField field) => field.IsTracked && Mismatches != null
        ? Mismatches.FirstOrDefault(cell => cell.Field.Key == field.Key, TrackingConfigFieldValidity.Default).Validity
        : ETrackingValidity.Valid;

    public IEnumerable<(TrackingConfigField Field, string Text)> GetFieldIterator() => Event.GetFieldIterator(Config);
}
