using System.IO.Pipes;
using System.Text;

namespace Plumfall.Desktop;

/// <summary>Keeps a data folder to one running game. A later launch hands its link to that game through a pipe of the same user.</summary>
public sealed class SingleInstance : IDisposable
{
    private const string LockFile = "game.lock";
    private const int PatienceMilliseconds = 10_000;
    private const PipeOptions Private = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    // How an IOException says that another process holds the file: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly CancellationTokenSource _closing = new();
    private readonly string _dataFolder;
    private readonly FileStream? _lock;
    private NamedPipeServerStream? _pipe;

    private SingleInstance(string dataFolder, FileStream? heldLock) => (_dataFolder, _lock) = (dataFolder, heldLock);

    /// <summary>None when another game has the folder. A folder that cannot be written to has nothing to protect and is granted.</summary>
    public static SingleInstance? Claim(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            string path = Path.Combine(dataFolder, LockFile);
            return new SingleInstance(dataFolder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            return HeldElsewhere.Contains(exception.HResult) ? null : new SingleInstance(dataFolder, heldLock: null);
        }
    }

    public static bool TryHandOver(string dataFolder, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(dataFolder), PipeDirection.Out, Private);
            pipe.Connect(PatienceMilliseconds);
            pipe.Write(Encoding.UTF8.GetBytes(link));
            return true;
        }
        catch (Exception exception) when (exception is TimeoutException || Files.IsFileProblem(exception))
        {
            return false;
        }
    }

    /// <summary>Reports each later launch, on another thread, with its link or "".</summary>
    public void Listen(Action<string> launched)
    {
        if (_lock != null)
        {
            Task.Run(() => Serve(launched));
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _pipe?.Dispose();
        _lock?.Dispose();
    }

    private static string PipeName(string dataFolder) =>
        "plumfall-" + Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(dataFolder)), 0, 8);

    private async Task Serve(Action<string> launched)
    {
        try
        {
            _pipe = new NamedPipeServerStream(PipeName(_dataFolder), PipeDirection.In, 1, PipeTransmissionMode.Byte, Private);
            while (true)
            {
                await _pipe.WaitForConnectionAsync(_closing.Token);
                using var reader = new StreamReader(_pipe, leaveOpen: true);
                launched(await reader.ReadToEndAsync(_closing.Token));
                _pipe.Disconnect();
            }
        }
        catch (Exception exception) when (!_closing.IsCancellationRequested)
        {
            DebugLog.Error($"Links from later launches cannot be received: {exception.Message}");
        }
    }
}
