using System.Collections.Concurrent;
using Newtonsoft.Json.Serialization;

namespace Plumfall.Services;

/// <summary>
/// The classes whose JSON contracts the game's thread made in a recorded run (<see cref="ContractRecorder"/>), which a warm-up
/// thread makes ahead in every other run. Making a contract reads a class's members and their attributes by reflection, 0.5 to
/// 5 ms a class: before the first level the game's thread made some 90, for the stand-ins' journal and state, the remote
/// documents and the module activations, 100 to 150 ms that held up both start-up gates. A line a class, named with its
/// assembly but not its version; a line whose class is gone is passed over.
/// </summary>
public static class ContractProfile
{
    /// <summary>Where in the content the list is kept.</summary>
    public const string ContentPath = "warmup/contracts.txt";

    private static int _isRecording;

    /// <summary>Whether a <see cref="ContractRecorder"/> is listening, which the list made ahead would hide the game's contracts from.</summary>
    internal static bool IsRecording => Volatile.Read(ref _isRecording) > 0;

    /// <summary>For a warm-up thread: makes the contracts of the classes that the shipped list names.</summary>
    public static void PrepareShipped()
    {
        if (IsRecording || !Content.HasFile(ContentPath))
        {
            return;
        }

        string[] lines = Content.ReadText(ContentPath).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (Prepare(lines.Select(line => line.TrimEnd('\r'))) is > 0 and int missing)
        {
            DebugLog.Info($"{missing} of the classes that content/{ContentPath} lists are no longer there; recording it again lists those used now.");
        }
    }

    /// <summary>Makes the contracts of the classes that the lines name, in their order, and gives how many were gone.</summary>
    internal static int Prepare(IEnumerable<string> lines)
    {
        IContractResolver resolver = ReflectedContracts.Shared;
        int missing = 0;
        foreach (string line in lines)
        {
            if (Resolve(line) is { } type)
            {
                resolver.ResolveContract(type);
            }
            else
            {
                missing++;
            }
        }

        return missing;
    }

    /// <summary>The line that names the class: its assembly without a version, and so each class that it is made of.</summary>
    internal static string LineOf(Type type) => $"{NameOf(type)}, {type.Assembly.GetName().Name}";

    /// <summary>The class that a line names, or null if it is no longer there.</summary>
    internal static Type? Resolve(string line)
    {
        try
        {
            return Type.GetType(line, throwOnError: false);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or FileLoadException or BadImageFormatException)
        {
            // A line that is no name, or names a class whose arguments no longer meet its constraints.
            return null;
        }
    }

    internal static void BeginRecording() => Interlocked.Increment(ref _isRecording);

    internal static void EndRecording() => Interlocked.Decrement(ref _isRecording);

    private static string NameOf(Type type) => type switch
    {
        { IsSZArray: true } => NameOf(type.GetElementType()!) + "[]",
        { IsArray: true } => NameOf(type.GetElementType()!) + $"[{new string(',', type.GetArrayRank() - 1)}]",
        { IsConstructedGenericType: true } =>
            $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GenericTypeArguments.Select(argument => $"[{LineOf(argument)}]"))}]",
        _ => type.FullName ?? type.Name,
    };
}

/// <summary>
/// Notes each class whose contract the shared resolver makes on the thread that made the recorder, for the
/// <see cref="ContractProfile"/>. While it records, the warm-up makes nothing from the list.
/// </summary>
public sealed class ContractRecorder : IDisposable
{
    private static ContractRecorder? _current;

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ConcurrentDictionary<string, bool> _seen = new();
    private bool _isDisposed;

    public ContractRecorder()
    {
        ContractProfile.BeginRecording();
        _current = this;
    }

    /// <summary>The lines recorded so far, in the order in which the contracts were made.</summary>
    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>Adds what was recorded to the list in the file, after what it already holds.</summary>
    public void AddTo(string path) => Warmup.AddToList(path, _lines);

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        Interlocked.CompareExchange(ref _current, null, this);
        ContractProfile.EndRecording();
    }

    /// <summary>Called by the shared resolver with each class whose contract it has made.</summary>
    internal static void Note(Type type)
    {
        if (_current is { } recorder && Environment.CurrentManagedThreadId == recorder._thread)
        {
            string line = ContractProfile.LineOf(type);
            if (recorder._seen.TryAdd(line, true))
            {
                recorder._lines.Enqueue(line);
            }
        }
    }
}
