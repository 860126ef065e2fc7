/*
 * Unwraps the authored entries into handlers, keeping their order, and subscribes the new system
 * to the remote-config event before returning it, so that later fetches reach them.
 */
using Korvel.Core;

namespace Quenmoor.Firebase;

/// <summary>Creates the <see cref="KorvelRemoteConfigSystem"/> with the authored handlers.</summary>
public sealed class KorvelRemoteConfigServiceCreator : ASystemCreator
{
    [Authored] private List<Entry> remoteConfigHandlers = [];

    protected override ISystem CreateSystem()
    {
        var system = new KorvelRemoteConfigSystem([.. remoteConfigHandlers.Select(entry => entry.handler)]);
        system.Initialize();
        return system;
    }

    private sealed class Entry
    {
        [Authored] public IKorvelRemoteConfigHandler handler = null!;
    }
}
