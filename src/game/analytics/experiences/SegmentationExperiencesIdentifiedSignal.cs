using Korvel.Core;

namespace Korvel.Segmentation;

/// <summary>Announces the ids of the player's experiences, once in a run.</summary>
public sealed class SegmentationExperiencesIdentifiedSignal(IEnumerable<string>? experienceIds) : ISignal
{
    public IReadOnlyList<string> ExperienceIds { get; } = [.. experienceIds ?? []];
}
