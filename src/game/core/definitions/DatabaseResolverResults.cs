/*
 * Carries the counts and invalid names of a rebuild and turns them into a readable report.
 */
namespace Korvel.Core;

/// <summary>What a tool's rebuild of a definition database changed.</summary>
public sealed record DatabaseResolverResults(int DuplicateCount, int AddCount, IReadOnlyList<string> InvalidNames)
{
    public int InvalidCount => InvalidNames.Count;

    public override string ToString()
    {
        // Stays empty without invalid names, which keeps the report to one line.
        string invalid = InvalidCount == 0 ? "" : $"\nFound {InvalidCount} Invalid Definitions:\n{string.Join('\n', InvalidNames)}";
        return $"Removed {DuplicateCount} duplicates, added {AddCount} new ones.{invalid}";
    }
}
