using Plumfall.Game;
using Plumfall.Services;

namespace Plumfall.Tests.Support;

/// <summary>
/// An empty, windowless run of the engine with the shipped content and the stand-ins, for testing a few components.
/// Runs in one process take turns. Disposing it fails the test if an exception was logged and not taken.
/// </summary>
public sealed class TestRun : IDisposable
{
    public const double FrameSeconds = 1 / 60d;

    private static readonly SemaphoreSlim Turn = new(1);

    private readonly TempFolder _folder = new();
    private readonly SynchronizationContext? _context = SynchronizationContext.Current;

    /// <param name="files">Content files laid over the shipped ones, as path and text.</param>
    /// <param name="configure">Changes the options, for example to run again on a data folder.</param>
    public TestRun((string Path, string Text)[]? files = null, Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        string overlay = Directory.CreateDirectory(Path.Combine(_folder.Path, "content")).FullName;
        Array.ForEach(files ?? [], file => _folder.Write($"content/{file.Path}", file.Text));
        var options = new RuntimeOptions
        {
            DataFolder = Path.Combine(_folder.Path, "data"),
            ContentFolders = [Content.FindShippedFolder(), overlay],
            Assemblies = [.. GameAssembly.WithServices, typeof(TestRun).Assembly],
            StartTime = new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero),
            Seed = 1,
        };
        options = configure?.Invoke(options) ?? options;
        Turn.Wait();
        DebugLog.Written += Log.Add;
        try
        {
            ReflectedContracts.Install();
            Runtime.Start(options);
            OutsideServices.InstallStandIns();
        }
        catch
        {
            Release();
            throw;
        }
    }

    public List<LogEntry> Log { get; } = [];

    /// <summary>Builds an object tree from YAML and activates it.</summary>
    public SceneObject Spawn(string yaml, SceneObject? parent = null) => Parse(yaml).As<Template>().Instantiate(parent);

    public static ContentNode Parse(string yaml) => new YamlReader("test.yaml", yaml).Read();

    public void Frames(int count = 1, double frameSeconds = FrameSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Tick(frameSeconds);
        }
    }

    public void Seconds(double seconds, double frameSeconds = FrameSeconds) =>
        Frames((int)Math.Round(seconds / frameSeconds), frameSeconds);

    /// <summary>Runs frames until the condition holds, and fails the test if it does not in time.</summary>
    public void Until(Func<bool> condition, double seconds = 40)
    {
        for (double end = Time.RealElapsed + seconds; !condition(); Frames())
        {
            Assert.True(Time.RealElapsed < end, $"The condition did not hold within {seconds} s.");
        }
    }

    public bool HasLogged(string text) => Log.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>The exceptions logged so far, which the test expects.</summary>
    public List<LogEntry> TakeExceptions()
    {
        List<LogEntry> taken = Log.FindAll(entry => entry.Kind == LogKind.Exception);
        Log.RemoveAll(entry => entry.Kind == LogKind.Exception);
        return taken;
    }

    public void Dispose()
    {
        try
        {
            Runtime.Stop();
        }
        finally
        {
            Release();
        }

        List<LogEntry> exceptions = TakeExceptions();
        Assert.True(exceptions.Count == 0, "Logged exceptions:\n" + string.Join('\n', exceptions.Select(entry => entry.Message)));
    }

    private void Release()
    {
        DebugLog.Written -= Log.Add;
        SynchronizationContext.SetSynchronizationContext(_context);
        Turn.Release();
        _folder.Dispose();
    }
}
