/*
 * Builds a text report that lists the planned events by numeric id with their call counts, and
 * hands it to the sharer. Events outside the plan do not appear, and no mismatches are shown. Both
 * times are local, unlike those of the HTML report.
 */
using System.Globalization;
using System.Text;
using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>The plain-text report: how often each planned event was sent.</summary>
public sealed class RawQueryResultExporter(IQueryResultSharer sharer) : IQueryResultExporter<string>
{
    private const string MimeType = "text/plain";

    public string Convert(IReadOnlyList<QueryDataEntry> entries, IReadOnlyList<TrackingConfigData> configuredEvents)
    {
        StringBuilder report = new StringBuilder()
            .AppendLine("Tracking Report")
            .AppendLine($"Game version: {Application.Version}")
            .AppendLine($"Core version: {CoreVersion.Version}")
            .AppendLine(CultureInfo.CurrentCulture, $"Last tracking import: {QueryResultUtility.LastImportUtc.ToLocalTime()}")
            .AppendLine(CultureInfo.InvariantCulture, $"Generated at: {Clock.Now:yyyy-MM-dd HH:mm:ss} LOCAL")
            .AppendLine();
        // An id that never fired gives an empty group, and so the line " - 0 calls".
        ILookup<string, QueryDataEntry> fired = entries.ToLookup(entry => entry.Event.FullId);
        foreach (TrackingConfigData row in configuredEvents.OrderBy(row => row.NumericId))
        {
            report.AppendLine(row.Id).AppendLine($" - {fired[row.Id].Count()} calls");
        }

        return report.ToString();
    }

    /// <summary>
    /// Null is exported as an empty file, where the HTML exporter refuses it.
    /// </summary>
    public bool Export(string fileName, string? convertedData, bool share) =>
        share ? sharer.Share(fileName, convertedData ?? "", MimeType) : sharer.Save(fileName, convertedData ?? "", MimeType);
}
