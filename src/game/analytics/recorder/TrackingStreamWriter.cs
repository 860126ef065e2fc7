/*
 * Treats a null stream as closed, so writing is then a no-op, and a later Start tries to open the
 * file again even after a failure.
 */
using System.Text;

namespace Korvel.Tracking;

/// <summary>Appends lines to a recording, each reaching the file at once. Trouble with the file is logged and closes it.</summary>
public sealed class TrackingStreamWriter(string fileName, bool writeStreamState)
{
    /// <summary>
    /// Both markers need the leading //, which QueryDataStorage skips; otherwise they would be read
    /// back as events.
    /// </summary>
    public const string WriterStartText = "// start recording";
    public const string WriterStopText = "// stop recording";

    private readonly string _filePath = TrackingFiles.PathOf(fileName);
    private FileStream? _stream;

    public string FileName => fileName;

    public bool IsActive => _stream != null;

    public void Start()
    {
        try
        {
            // An open stream is kept, though the marker is written again. Append creates a missing
            // file, and a buffer size of 0 turns off the stream's own buffering.
            _stream ??= new FileStream(_filePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            GiveUp(exception);
        }

        WriteMarker(WriterStartText);
    }

    /// <summary>Drops the line while the file is closed.</summary>
    public void Write(string text)
    {
        try
        {
            _stream?.Write(Encoding.UTF8.GetBytes(text + Environment.NewLine));
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            GiveUp(exception);
        }
    }

    public void Stop()
    {
        WriteMarker(WriterStopText);
        Close();
    }

    private void WriteMarker(string marker)
    {
        if (writeStreamState)
        {
            Write(marker);
        }
    }

    private void GiveUp(Exception exception)
    {
        DebugLog.Error($"[Tracking] Cannot write to {_filePath}, so events are recorded in memory only: {exception.Message}");
        // Calls Close and not Stop, whose marker would go through the failing Write and lead back
        // here.
        Close();
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
