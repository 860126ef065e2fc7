using Korvel.Core;

namespace Korvel.RemoteDefinitions;

/// <summary>The logger of everything about remote definitions.</summary>
internal static class RemoteDefinitionLogger
{
    public static readonly ILogOwner LOG = LogOwner.Get("RemoteDefinition");
}
