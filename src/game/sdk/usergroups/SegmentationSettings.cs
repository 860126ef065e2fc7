namespace Korvel.Segmentation;

/// <summary>What testers use to try the user groups as someone else.</summary>
public sealed class SegmentationSettings : Asset
{
    public MockUserIdentity MockIdentity { get; set; } = new();

    public Template? DebugCanvas { get; set; }
}
