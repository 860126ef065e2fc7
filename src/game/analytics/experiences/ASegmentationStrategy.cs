namespace Korvel.Segmentation;

/// <summary>Decides which experiences a list of ids stands for.</summary>
public interface ISegmentationStrategy
{
    void InjectRuntimeData(IReadOnlyList<UserExperienceRuntime> experiences);

    List<UserExperienceRuntime> Resolve(IReadOnlyList<string>? experienceIds);
}

/// <summary>A strategy as an asset, so that content can choose it.</summary>
public abstract class ASegmentationStrategy : Asset, ISegmentationStrategy
{
    public abstract void InjectRuntimeData(IReadOnlyList<UserExperienceRuntime> experiences);

    public abstract List<UserExperienceRuntime> Resolve(IReadOnlyList<string>? experienceIds);
}
