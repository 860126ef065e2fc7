using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Plumfall.Services;

public enum Outcome { Ok, Fail, Never, Throw }

/// <summary>How a stand-in is told to answer one call; the delay is in real seconds.</summary>
public sealed record Script(Outcome Outcome = Outcome.Ok, float Delay = 0, string? Error = "Scripted failure");

/// <summary>What an outside service throws, or faults a task with.</summary>
public sealed class ServiceException(string? message) : Exception(message ?? "");

/// <summary>
/// The base of the local stand-ins. Like a real service, one answers after the call, in a later frame unless the host has
/// this one's time to spare, and keeps its own state; its section of the service configuration can make any call slow, failing
/// or silent.
/// </summary>
public abstract class StandIn(string service)
{
    private static readonly JsonSerializerSettings StateRules = new()
    {
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
    };

    private string StatePath => Path.Combine(ServiceConfig.Folder, $"{service}-state.json");

    /// <summary>Writes the call to the journal; the arguments are an anonymous object or a dictionary.</summary>
    protected void Record(string call, object? args = null) => ServiceJournal.Record(service, call, args);

    /// <summary>A value of this service's section; a value of the wrong kind is logged and the fallback is used.</summary>
    protected T Setting<T>(string key, T fallback)
    {
        try
        {
            return ServiceConfig.Section(service)[key] is { } value ? value.ToObject<T>()! : fallback;
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or ArgumentException or OverflowException or InvalidCastException)
        {
            DebugLog.Error($"The service setting {service}.{key} is ignored: {exception.Message}");
            return fallback;
        }
    }

    /// <summary>The script under the call's name, or else the one under "*".</summary>
    protected Script ScriptOf(string call)
    {
        string key = ServiceConfig.Section(service)[call] is JObject ? call : "*";
        JObject written = Setting<JObject?>(key, null) ?? [];
        Script script = Setting<Script?>(key, null) ?? new Script();
        return written.ContainsKey("error") ? script : script with { Error = new Script().Error };
    }

    /// <summary>
    /// Answers after the call as its script says: one without a delay as soon as the frames allow (<see cref="DelayedCall.Soon"/>).
    /// Throws inside the call for <see cref="Outcome.Throw"/>.
    /// </summary>
    protected void Answer(string call, Action succeed, Action<string?>? fail = null)
    {
        Script script = ScriptOf(call);
        if (script.Outcome == Outcome.Throw)
        {
            throw new ServiceException(script.Error);
        }

        if (script.Outcome != Outcome.Never)
        {
            After(script.Delay, script.Outcome == Outcome.Ok ? succeed : () => fail?.Invoke(script.Error));
        }
    }

    /// <summary>
    /// As <see cref="Answer"/>, for a service that reports every problem through its callback: it fails in place of
    /// throwing and, given a time-out in real seconds, in place of staying silent.
    /// </summary>
    protected void AnswerByCallback(string call, Action succeed, Action<string?> fail, float? timeout = null)
    {
        Script script = ScriptOf(call);
        if (script.Outcome != Outcome.Never)
        {
            After(script.Delay, script.Outcome == Outcome.Ok ? succeed : () => fail(script.Error));
        }
        else if (timeout is { } seconds)
        {
            DelayedCall.AfterRealTime(seconds, () => fail("Timed out"));
        }
    }

    /// <summary>As <see cref="Answer"/>, for a call that gives a task; a failure faults it with a <see cref="ServiceException"/>.</summary>
    protected Task<T> AnswerAsync<T>(string call, Func<T> result)
    {
        var completion = new TaskCompletionSource<T>();
        Answer(call, () => completion.SetResult(result()), error => completion.SetException(new ServiceException(error)));
        return completion.Task;
    }

    /// <summary>An answer that takes a time the script sets, in real seconds, or else as soon as the frames allow.</summary>
    protected static void After(float seconds, Action answer)
    {
        if (seconds > 0)
        {
            DelayedCall.AfterRealTime(seconds, answer);
        }
        else
        {
            DelayedCall.Soon(answer);
        }
    }

    /// <summary>What the service remembers from earlier runs. A damaged file is set aside, and its last good copy is used.</summary>
    protected T LoadState<T>() where T : class, new() => StoredFile.Read(StatePath, ReadState<T>) ?? new T();

    protected void SaveState(object state) => StoredFile.Write(StatePath, JsonConvert.SerializeObject(state, Formatting.Indented));

    private static T? ReadState<T>(byte[] bytes) where T : class
    {
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
            return JsonConvert.DeserializeObject<T>(reader.ReadToEnd(), StateRules);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }
}
