namespace Korvel.Segmentation;

/// <summary>The remote document of an experience: patches for remote definitions. Any part of it may be missing.</summary>
public sealed class UserGroupExperience
{
    public List<SegmentationRemoteOverride?>? ParameterOverrides = [];
}

/// <summary>The patch for the definition whose remote key is <see cref="Name"/>.</summary>
public sealed class SegmentationRemoteOverride
{
    public string? Name;
    public List<FieldOverride?>? FieldOverrides = [];
}

/// <summary>A path of member names joined by '/', and its new value as JSON or as plain text.</summary>
public sealed class FieldOverride
{
    public string? FieldName;
    public string? Value;
}

/// <summary>An experience under its id, which is its full remote key.</summary>
public sealed record UserExperienceRuntime(string ExperienceId, UserGroupExperience? Payload);
