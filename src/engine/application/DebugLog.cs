namespace Plumfall.Engine;

/// <summary>From the least to the most severe.</summary>
public enum LogKind { Info, Warning, Assert, Error, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, EngineObject? Context, Exception? Exception);

/// <summary>
/// The run's log, kept in game.log in the data folder; if that fails, errors go to the console. Any thread may write to it.
/// </summary>
public static class DebugLog
{
    /// <summary>
    /// The size past which game.log is moved to <see cref="EarlierSuffix"/>, in the place of an earlier one, and begun again, so
    /// that no input can fill the disk through the log.
    /// </summary>
    public const long MostBytes = 4 * 1024 * 1024;

    public const string EarlierSuffix = ".1";

    private static readonly Lock Gate = new();
    private static StreamWriter? _file;
    private static string _path = "";
    private static long _written;
    private static bool _isVerbose;
    private static bool _isFileLost;

    /// <summary>Raised for every entry that passes the filter.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>The least severe kind that is written, unless the run is verbose.</summary>
    public static LogKind Filter { get; set; }

    public static void Info(string message, EngineObject? context = null) => Write(LogKind.Info, message, context);

    public static void Warning(string message, EngineObject? context = null) => Write(LogKind.Warning, message, context);

    public static void Error(string message, EngineObject? context = null) => Write(LogKind.Error, message, context);

    /// <summary>An error that the person at the terminal must see as well, such as a file of the player's that is at risk.</summary>
    public static void Alert(string message)
    {
        Error(message);
        if (!_isFileLost)
        {
            Console.Error.WriteLine(LogLine.Compose("", message));
        }
    }

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        // A content mistake says where it is, also when reflection has wrapped it; a stack trace would only bury that.
        var mistake = exception.GetBaseException() as ContentException;
        Write(new LogEntry(LogKind.Exception, mistake?.Message ?? exception.ToString(), context, mistake ?? exception));
    }

    public static void Write(LogKind kind, string message, EngineObject? context = null) =>
        Write(new LogEntry(kind, message, context, Exception: null));

    internal static void Open(string path, bool isVerbose)
    {
        Close();
        (_path, _isVerbose, _isFileLost, Filter) = (path, isVerbose, false, LogKind.Info);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Begin();
            ForgetEarlierRun();
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            _isFileLost = true;
            Error($"The data folder cannot be written to, so progress will not be kept: {exception.Message}");
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            _file?.BaseStream.Dispose();
            _file = null;
        }
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Kind < Filter && !_isVerbose)
        {
            return;
        }

        lock (Gate)
        {
            string context = entry.Context == null ? "" : $" [{entry.Context}]";
            string head = FormattableString.Invariant($"{Time.RealElapsed,9:F3} {entry.Kind,-9} ");
            Append(LogLine.Compose(head, entry.Message + context), entry.Kind);
            Written?.Invoke(entry);
        }
    }

    private static void Begin()
    {
        var stream = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        _file = new StreamWriter(stream) { AutoFlush = true };
        _written = 0;
    }

    /// <summary>The part of the log that an earlier run moved aside is not this run's.</summary>
    private static void ForgetEarlierRun()
    {
        try
        {
            File.Delete(_path + EarlierSuffix);
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            Error($"The earlier log {Path.GetFileName(_path)}{EarlierSuffix} could not be deleted: {exception.Message}");
        }
    }

    /// <summary>Moves the full log aside and begins it again; where it cannot be moved, it is begun again in its place.</summary>
    private static void RollOver()
    {
        _file?.BaseStream.Dispose();
        _file = null;
        try
        {
            File.Move(_path, _path + EarlierSuffix, overwrite: true);
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            // A reader on a system that locks open files may hold it; the bound matters more than what it holds.
        }

        Begin();
    }

    private static void Append(string line, LogKind kind)
    {
        try
        {
            WriteLine(line);
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            // A full disk must not stop the game.
            Close();
            _isFileLost = true;
            Console.Error.WriteLine($"The log cannot be written, so errors are shown here: {exception.Message}");
        }

        if (_isFileLost && kind >= LogKind.Error)
        {
            Console.Error.WriteLine(line);
        }
    }

    private static void WriteLine(string line)
    {
        if (_file == null)
        {
            return;
        }

        long bytes = _file.Encoding.GetByteCount(line) + Environment.NewLine.Length;
        if (_written > 0 && _written + bytes > MostBytes)
        {
            RollOver();
        }

        _file!.WriteLine(line);
        _written += bytes;
    }
}
