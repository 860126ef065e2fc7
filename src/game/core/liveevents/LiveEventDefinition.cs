using System.Runtime.CompilerServices;
using Korvel.Core;
using Korvel.RemoteConfig;

namespace Quenmoor.Core;

/// <summary>A seasonal event as other features refer to it: its icon and its time window.</summary>
public class LiveEventDefinition : ADefinition
{
    [Authored] private Sprite? eventIcon;
    [Authored] private ALiveEventSystemData? liveEventData;

    public Sprite? EventIcon => eventIcon;

    public bool IsActive => liveEventData?.IsActive == true;

    public bool IsEarlyAccess => liveEventData?.IsTimeEarlyAccess == true;

    /// <summary>The event's data; none, with an exception in the log, when it is of another type.</summary>
    public T? GetEventData<T>([CallerMemberName] string callingMember = "") where T : class
    {
        if (liveEventData is T data)
        {
            return data;
        }

        string actual = liveEventData?.GetType().Name ?? "NULL";
        DebugLog.Exception(new LiveEventDefinitionException(
            $"Unknown LiveEvent data type. Accessed '{typeof(T).Name}' in '{callingMember}()', but type is '{actual}'!"));
        return null;
    }
}

/// <summary>An event's data was asked for as a type that it is not.</summary>
public sealed class LiveEventDefinitionException(string message) : Exception(message);
