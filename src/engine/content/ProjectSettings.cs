namespace Plumfall.Engine;

/// <summary>The contents of project.yaml.</summary>
public sealed class ProjectSettings
{
    public string Name { get; init; } = "";

    public string Version { get; init; } = "";

    /// <summary>Scene names by build index.</summary>
    public List<string> Scenes { get; init; } = [];

    public Dictionary<string, int> Layers { get; init; } = [];

    /// <summary>For a layer, the layers whose colliders its own touch or set off. Naming a pair once is enough.</summary>
    public Dictionary<string, ContentNode> Contacts { get; init; } = [];

    public List<string> Tags { get; init; } = [];

    /// <summary>The templates that code loads by a resource path: from that path to the content path.</summary>
    public Dictionary<string, ContentNode> Resources { get; init; } = [];
}
