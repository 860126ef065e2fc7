/*
 * Compares the recorded events with the tracking plan and exports the outcome as an HTML page.
 * Convert groups the entries by full id and has BuildRow reduce each group to one row; Export
 * renders the result and gives it to the sharer, which writes the file. Convert does no file work,
 * so its result can be inspected before Export is called.
 */
using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>The HTML report: a row for each planned event, then one for each event that the plan does not have.</summary>
public sealed class HTMLQueryResultExporter(IQueryResultSharer sharer) : IQueryResultExporter<HTMLQueryResult>
{
    public const string MimeType = "text/html";
    public const string Extension = ".html";

    /// <summary>A text that is the same for equal maps, whatever their order.</summary>
    public static string BuildPermutationKey(IReadOnlyDictionary<string, string> fields) =>
        string.Concat(fields.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}={entry.Value};"));

    public HTMLQueryResult Convert(IReadOnlyList<QueryDataEntry> entries, IReadOnlyList<TrackingConfigData> configuredEvents)
    {
        // A lookup gives an empty sequence for an id it lacks, so a planned event that never fired
        // reaches BuildRow with an empty list instead of throwing. Unplanned ids follow in the
        // order in which they first fired.
        ILookup<string, QueryDataEntry> fired = entries.ToLookup(entry => entry.Event.FullId);
        List<string> planned = [.. configuredEvents.Select(row => row.Id.Value)];
        List<EventReportRow> rows =
        [
            .. planned.Select(id => BuildRow(id, isConfigured: true, [.. fired[id]])),
            .. fired.Where(group => !planned.Contains(group.Key)).Select(group => BuildRow(group.Key, isConfigured: false, [.. group])),
        ];
        string coreVersion = CoreVersion.Version.ToString();
        return new HTMLQueryResult(Clock.UtcNow, rows, Application.Version, coreVersion, QueryResultUtility.LastImportUtc);
    }

    public bool Export(string fileName, HTMLQueryResult? convertedData, bool share)
    {
        if (convertedData == null)
        {
            DebugLog.Error("[HTMLQueryResultExporter] Cannot export null HTMLQueryResult.");
            return false;
        }

        // "report" becomes "report.html", while "report.HTML" stays as it is.
        string name = fileName.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? fileName : fileName + Extension;
        string page = convertedData.ToHtml();
        return share ? sharer.Share(name, page, MimeType) : sharer.Save(name, page, MimeType);
    }

    private static EventReportRow BuildRow(string eventId, bool isConfigured, List<QueryDataEntry> fired)
    {
        if (fired.Count == 0)
        {
            // Valid only fills the place here: HTMLQueryResult looks at the zero hit count first.
            return new EventReportRow(eventId, isConfigured, 0, ETrackingValidity.Valid, null);
        }

        // By its worst cell and not by the entry's grade, so that what QA has accepted still shows as indecisive.
        ETrackingValidity worst = fired.Min(entry => entry.Mismatch.Validity);
        // Keeps the first mismatch of each field in the order of the entries. If a field departs
        // from the plan in three hits, only the first text is listed, while the hit count still
        // says 3.
        List<MismatchSummary> summaries = [.. fired.SelectMany(Summarize).DistinctBy(summary => summary.FieldKey)];
        return new EventReportRow(eventId, isConfigured, fired.Count, worst, summaries);
    }

    /// <summary>
    /// An entry without a mismatch list adds nothing. A field that the entry does not hold shows
    /// "?", whereas an empty text stays empty.
    /// </summary>
    private static IEnumerable<MismatchSummary> Summarize(QueryDataEntry entry) =>
        from mismatch in entry.Mismatches ?? []
        let actual = entry.GetFieldIterator().FirstOrDefault(pair => pair.Field.Key == mismatch.Field.Key).Text
        select new MismatchSummary(mismatch.Field.Key, mismatch.Field.Value, actual ?? "?");
}
