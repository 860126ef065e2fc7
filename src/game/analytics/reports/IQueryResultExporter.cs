namespace Korvel.Tracking;

/// <summary>Turns the recorded events into a report, and hands it to a sharer.</summary>
public interface IQueryResultExporter : IDisposable
{
    object Convert(IReadOnlyList<QueryDataEntry> entries, IReadOnlyList<TrackingConfigData> configuredEvents);

    bool Export(string fileName, object? convertedData, bool share);

    void IDisposable.Dispose() { }
}

/// <summary>An exporter whose report is a <typeparamref name="T"/>.</summary>
public interface IQueryResultExporter<T> : IQueryResultExporter where T : class
{
    new T Convert(IReadOnlyList<QueryDataEntry> entries, IReadOnlyList<TrackingConfigData> configuredEvents);

    bool Export(string fileName, T? convertedData, bool share);

    object IQueryResultExporter.Convert(IReadOnlyList<QueryDataEntry> entries, IReadOnlyList<TrackingConfigData> configuredEvents) =>
        Convert(entries, configuredEvents);

    bool IQueryResultExporter.Export(string fileName, object? convertedData, bool share) => Export(fileName, (T?)convertedData, share);
}
