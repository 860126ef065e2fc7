namespace Korvel.Segmentation;

/// <summary>Takes each id as the exact name of an experience, and passes over those that have none.</summary>
public sealed class ExperienceResolverStrategy : ASegmentationStrategy
{
    private IReadOnlyList<UserExperienceRuntime> _userExperiences = [];

    public override void InjectRuntimeData(IReadOnlyList<UserExperienceRuntime> experiences) => _userExperiences = experiences;

    public override List<UserExperienceRuntime> Resolve(IReadOnlyList<string>? experienceIds) =>
    [
        .. (experienceIds ?? [])
            .Where(id => !string.IsNullOrEmpty(id))
            .SelectMany(id => _userExperiences.Where(experience => experience.ExperienceId == id).Take(1)),
    ];
}
