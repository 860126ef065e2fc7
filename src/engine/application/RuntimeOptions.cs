using System.Reflection;

namespace Plumfall.Engine;

/// <summary>What a host decides about a run.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }

    /// <summary>The content folders; a file in a later one replaces the file of the same path in an earlier one.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [Content.FindShippedFolder()];

    /// <summary>Where component types, asset types and start hooks are looked for, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Where the wall clock starts; none follows the system's clock.</summary>
    public DateTimeOffset? StartTime { get; init; }

    public int? Seed { get; init; }

    public string? LaunchUrl { get; init; }

    /// <summary>Logs everything, whatever filter the game sets.</summary>
    public bool IsVerbose { get; init; }

#if DEBUG
    public bool IsDebugBuild { get; init; } = true;
#else
    public bool IsDebugBuild { get; init; }
#endif
}
