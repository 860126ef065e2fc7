using System.Runtime.CompilerServices;

namespace Plumfall.Engine;

/// <summary>The states, clips and transitions of an animator. In content: its path below animations/, or written in place.</summary>
public sealed class AnimationSet : IContentValue<AnimationSet>
{
    internal const string Folder = "animations";

    private static readonly ConditionalWeakTable<ContentNode, AnimationSet> Known = [];

    internal AnimationSet(ContentNode place) => Place = place;

    internal ContentNode Place { get; }

    internal List<AnimationLayer> Layers { get; } = [];

    internal List<AnimationChannel> Channels { get; } = [];

    internal List<AnimationEvent> Events { get; } = [];

    /// <summary>Of all states, triggers and parameters.</summary>
    internal HashSet<int> Ids { get; } = [];

    internal Dictionary<int, float> Defaults { get; } = [];

    public static AnimationSet Read(ContentNode node) => Of(node.Map != null ? node : Content.Document(Content.PathOf(node, Folder)));

    /// <summary>Whether a state, trigger or parameter has this name.</summary>
    public bool Knows(string name) => Ids.Contains(AnimationNames.IdOf(name));

    internal int Declare(string name)
    {
        int id = AnimationNames.IdOf(name);
        Ids.Add(id);
        return id;
    }

    private static AnimationSet Of(ContentNode document) => Known.GetValue(document, AnimationSetReader.Read);

    /// <summary>Reads every set, also those that no animator uses.</summary>
    private sealed class Rule : IContentRule
    {
        public IEnumerable<string> FindProblems() => ContentCheck.ProblemsOf(Content.PathsIn(Folder), path => Of(Content.Document(path)));
    }
}
