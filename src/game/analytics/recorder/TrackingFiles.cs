namespace Korvel.Tracking;

/// <summary>Where the QA recordings and reports are kept.</summary>
internal static class TrackingFiles
{
    public static string PathOf(string fileName) => Path.Combine(Application.DataFolder, fileName);
}
