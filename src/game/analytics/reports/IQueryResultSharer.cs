namespace Korvel.Tracking;

/// <summary>Writes a report to the data folder and hands it on. A failure is logged and gives false.</summary>
public interface IQueryResultSharer
{
    /// <summary>Opens the file for reading.</summary>
    bool Save(string fileName, string content, string mimeType);

    /// <summary>Offers the file for sending.</summary>
    bool Share(string fileName, string content, string mimeType);
}
