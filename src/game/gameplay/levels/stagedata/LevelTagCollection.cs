namespace Korvel.LevelContent;

/// <summary>A word that says what a level or an object is about.</summary>
public readonly record struct LevelTag(string? TagName);

/// <summary>A set of tags. In content: a list of words.</summary>
public readonly struct LevelTagCollection(IEnumerable<LevelTag> tagsList) : IContentValue<LevelTagCollection>
{
    private static readonly HashSet<LevelTag> None = [];

    private readonly HashSet<LevelTag>? tags = [.. tagsList];

    public IReadOnlySet<LevelTag> Tags => tags ?? None;

    public static LevelTagCollection Read(ContentNode node) => new(node.OneOrMany.Select(name => new LevelTag(name.Text)));
}
