using Korvel.Core;

namespace Korvel.Tracking;

public enum ETrackingResultExportType { RAW, HTML }

/// <summary>Writes a report of how the recorded events compare with the tracking plan, and opens or shares it.</summary>
public static class QueryResultUtility
{
    public static ETrackingResultExportType DefaultExportType { get; set; } = ETrackingResultExportType.HTML;

    /// <summary>When the tracking plan was last changed.</summary>
    internal static DateTime LastImportUtc => DateTime.FromFileTimeUtc(Track.Config?.LastModifiedTime ?? 0);

    public static bool Export(ETrackingResultExportType? type = null) => Run(type ?? DefaultExportType, share: false);

    public static bool Share(ETrackingResultExportType? type = null) => Run(type ?? DefaultExportType, share: true);

    public static string GetFileName(ETrackingResultExportType type)
    {
        string extension = type == ETrackingResultExportType.HTML ? "html" : "trqresult";
        return FormattableString.Invariant(
            $"TrackingResults_{Track.Config?.GameId}_v{Application.Version}_{Clock.Now:yyMMdd-HHmm}.{extension}");
    }

    /// <summary>False, with the reason logged, when there is no tracking system or the file cannot be written.</summary>
    public static bool RunExporter(string fileName, ETrackingResultExportType type, bool share)
    {
        if (SystemProvider.Get<ITrackingSystem>()?.QueryStorage is not { } storage)
        {
            return false;
        }

        using IQueryResultExporter exporter = type == ETrackingResultExportType.HTML
            ? new HTMLQueryResultExporter(GetSharer())
            : new RawQueryResultExporter(GetSharer());
        return exporter.Export(fileName, exporter.Convert(storage.InternalQueryEvents, storage.ConfiguredEvents), share);
    }

    private static bool Run(ETrackingResultExportType type, bool share) => RunExporter(GetFileName(type), type, share);

    private static IQueryResultSharer GetSharer() => new MobileQueryResultSharer();
}
