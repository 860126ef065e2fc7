/*
 * Finds the parameter classes by reflection, holds one object of each, and fills them with text
 * from Firebase Remote Config. Initialize starts RunFetchSequence, which sets the defaults,
 * fetches, checks the status, activates and then updates the parameters; the first step that fails
 * skips the rest. Either way the sequence ends by raising OnRemoteConfigFetched. The parameter
 * objects and the cache time are static, so they are shared by all instances, and GetValue works
 * without one.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.FirebaseIntegration;

/// <summary>Keeps one object of every remote-config parameter class, and fetches their values.</summary>
public sealed class KorvelRemoteConfigManager
{
    private const string LogTag = "KorvelFirebaseRemoteConfigManager";
    private const string ActivationFailed = "Failed to activate fetched values from remote: ";

    /// <summary>
    /// Must stay above _allRemoteConfigParams: static initialisers run in textual order, and that
    /// one reads this list.
    /// </summary>
    public static readonly IReadOnlyList<Type> AllRemoteConfigTypes = FindParameterTypes();

    private static readonly List<KorvelRemoteConfigParameter> _allRemoteConfigParams =
        [.. AllRemoteConfigTypes.Select(type => (KorvelRemoteConfigParameter)RuntimeHelpers.GetUninitializedObject(type))];

    private static TimeSpan cacheExpirationTime = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, object?> _defaultValues = [];
    private IFirebaseRemoteConfig _firebaseRemoteConfigInstance = null!;
    private bool _shouldIgnoreCachingMechanism;
    private bool _isFetching;

    /// <summary>Ends every fetch attempt; a failed one gives null.</summary>
    public Action<List<KorvelRemoteConfigParameter>?>? OnRemoteConfigFetched { get; set; }

    public static object? GetValue(Type type)
    {
        // The type must match exactly, so a base class of a registered parameter is refused like
        // an unknown type.
        KorvelRemoteConfigParameter parameter = _allRemoteConfigParams.Find(parameter => parameter.GetType() == type)
            ?? throw new ArgumentException($"{type.Name} is not a remote-config parameter.", nameof(type));
        return parameter.GetValue();
    }

    /// <summary>For the debug views. Once a fetch has started with it set, every later one of the run goes to the server too.</summary>
    internal void SetIgnoreCachingMechanism(bool shouldIgnore) => _shouldIgnoreCachingMechanism = shouldIgnore;

    public void Initialize()
    {
        // A call during a fetch starts nothing of its own; the running fetch raises the callback
        // for both.
        if (_isFetching)
        {
            Log("There is an ongoing fetch request, no need to re-fetch");
            return;
        }

        _isFetching = true;
        _firebaseRemoteConfigInstance = OutsideServices.Get<IFirebaseRemoteConfig>();
        if (_shouldIgnoreCachingMechanism)
        {
            cacheExpirationTime = TimeSpan.Zero;
        }

        RunFetchSequence().Forget();
    }

    private static List<Type> FindParameterTypes()
    {
        // A class can derive from the parameter base only in this assembly or in one that
        // references it, so the types of other assemblies are not loaded. The scan runs once, with
        // the assemblies loaded at that time.
        Assembly own = typeof(KorvelRemoteConfigParameter).Assembly;
        return
        [
            .. from assembly in AppDomain.CurrentDomain.GetAssemblies()
               where assembly == own || assembly.GetReferencedAssemblies().Any(reference => reference.FullName == own.FullName)
               from type in assembly.GetTypes()
               where !type.IsAbstract && type.IsSubclassOf(typeof(KorvelRemoteConfigParameter))
               select type,
        ];
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(LogTag, message, type);

    private static async Task<bool> TryStep(Func<Task> step, string success, string failure)
    {
        try
        {
            // The step is called inside the try, so an exception thrown before it returns its task
            // counts as a failed step as well.
            await step();
        }
        catch (Exception exception)
        {
            Log(failure + exception.Message, AdLogType.Error);
            return false;
        }

        Log(success);
        return true;
    }

    private async Task RunFetchSequence()
    {
        // The order matters. Defaults come first so that keys missing on the server still have a
        // text, and activation comes last because fetched values are not readable before it. The
        // && operators stop at the first false.
        bool isActivated =
            await TryStep(SetDefaults, "Set local default values on remote successfully", "Failed to set local default values on remote: ")
            && await TryStep(Fetch, "Fetched values from remote", "Failed to fetch values from remote: ")
            && HasFetchSucceeded()
            && await TryStep(_firebaseRemoteConfigInstance.ActivateAsync, "Activated values from remote", ActivationFailed);
        if (isActivated)
        {
            UpdateParameters();
        }

        // Cleared before the callback, so that a handler may start the next fetch. On success the
        // handler receives the shared list itself, not a copy, and must not change it.
        _isFetching = false;
        OnRemoteConfigFetched?.Invoke(isActivated ? _allRemoteConfigParams : null);
    }

    private Task SetDefaults()
    {
        // The dictionary is reused, and Add would throw on the second fetch if the old keys were
        // still there.
        _defaultValues.Clear();
        Log("Preparing default local values before setting them on remote");
        foreach (KorvelRemoteConfigParameter parameter in _allRemoteConfigParams)
        {
            // Keys must be unique, or Add throws and the whole attempt ends with null. As the
            // default key is the bare class name, two classes of the same name in different
            // namespaces would collide.
            _defaultValues.Add(parameter.Key, parameter.GetDefaultValue());
        }

        Log("Setting local default values on remote");
        return _firebaseRemoteConfigInstance.SetDefaultsAsync(_defaultValues);
    }

    private Task Fetch()
    {
        Log("Fetching values from remote");
        // Values fetched within this time are served from the cache: with 15 minutes, a call 10
        // minutes after the last fetch stays local, while zero goes to the server.
        return _firebaseRemoteConfigInstance.FetchAsync(cacheExpirationTime);
    }

    private bool HasFetchSucceeded()
    {
        // A fetch task can end without an exception and still not have succeeded, so the recorded
        // status decides whether to activate.
        if (_firebaseRemoteConfigInstance.Info is not { } info)
        {
            Log("There is no info available from the last fetch request");
            return false;
        }

        if (info.LastFetchStatus != LastFetchStatus.Success)
        {
            Log(ActivationFailed + info.LastFetchFailureReason, AdLogType.Error);
            return false;
        }

        return true;
    }

    private void UpdateParameters()
    {
        Log("Updating local values from remote");
        foreach (KorvelRemoteConfigParameter parameter in _allRemoteConfigParams)
        {
            // The start of the game waits for the end of the fetch, so one faulty parameter must not prevent it.
            Guarded.Run(parameter.SetValue, _firebaseRemoteConfigInstance.GetString(parameter.Key));
        }

        // Once for all: a flush for each parameter held the first gate up by some 20 ms, since each writes every setting.
        StoredSettings.Flush();

        Log("Updated values from remote");
    }
}
