namespace Korvel.Segmentation;

/// <summary>An experience written as content, for trying one out before it goes to the server.</summary>
public sealed class EditorUserGroupExperience : Asset
{
    [Authored] private UserGroupExperience experience = new();

    public UserExperienceRuntime ToRuntimeObject() => new(Name, experience);
}
