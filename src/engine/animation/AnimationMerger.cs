/*
 * Resolves inheritance on the content nodes, before anything is turned into states or clips. Both
 * entry points first resolve what they build on, recursively, and then lay the nearer node over it
 * with Merge; the callbacks decide how deep the merging goes.
 */
namespace Plumfall.Engine;

/// <summary>Lays a set over the one it extends, or a state over the one it is like. A track's keys are replaced whole.</summary>
internal static class AnimationMerger
{
    /// <summary>
    /// Stops chains that lead back to themselves: 16 links are followed, and one more is an error.
    /// </summary>
    private const int LongestChain = 16;

    private static readonly string[] WaysIn = ["on", "when", "from", "like"];

    public static ContentNode ResolveSet(ContentNode set, int depth = 0)
    {
        if (set["extends"] is not { } name)
        {
            return set;
        }

        ContentNode parent = Content.Document(Content.PathOf(name, AnimationSet.Folder));
        return MergeLayer(depth < LongestChain ? ResolveSet(parent, depth + 1) : throw name.Error($"'{name.Text}' extends itself"), set);
    }

    /// <summary>A state takes everything from the one it is like, except the ways into it.</summary>
    public static ContentNode ResolveState(ContentNode state, ContentNode states, int depth = 0)
    {
        if (state["like"] is not { } name)
        {
            return state;
        }

        ContentNode model = states.Entries.GetValueOrDefault(name.Text) ?? throw name.Unknown("state", name.Text, states.Entries.Keys);
        model = depth < LongestChain ? ResolveState(model, states, depth + 1) : throw name.Error($"'{name.Text}' is like itself");
        // The model's 'next', 'fade' and 'finish' are inherited; its triggers and conditions are
        // not, or one trigger would lead to both states.
        return MergeState(model.With(new(model.Entries.Where(entry => !WaysIn.Contains(entry.Key)))), state);
    }

    private static ContentNode MergeLayer(ContentNode under, ContentNode over) => Merge(under, over, (key, old, added) => key switch
    {
        "states" => Merge(old, added, (_, oldState, state) => MergeState(oldState, state)),
        "layers" => Merge(old, added, (_, oldLayer, layer) => MergeLayer(oldLayer, layer)),
        "parameters" => Merge(old, added, Replace),
        _ => added,
    });

    /// <summary>
    /// Tracks merge by target and then by property. Targets compare as written, before the clip
    /// reader splits them at commas, so 'A, B' matches only 'A, B'.
    /// </summary>
    private static ContentNode MergeState(ContentNode under, ContentNode over) => Merge(under, over, (key, old, added) =>
        key == "tracks" ? Merge(old, added, (_, oldTarget, target) => Merge(oldTarget, target, Replace)) : added);

    private static ContentNode Replace(string key, ContentNode old, ContentNode added) => added;

    private static ContentNode Merge(ContentNode under, ContentNode over, Func<string, ContentNode, ContentNode, ContentNode> mergeEntry)
    {
        // Works on a copy, so the lower node stays as it was. Existing keys keep their places and
        // new ones go last, which matters because a layer starts in its first state by default.
        OrderedDictionary<string, ContentNode> merged = new(under.Entries);
        foreach ((string key, ContentNode value) in over.Entries)
        {
            // '-Wave' removes an inherited Wave. If there is none, the key is kept as an ordinary
            // entry, minus sign included.
            if (key[0] != '-' || !merged.Remove(key[1..]))
            {
                merged[key] = merged.TryGetValue(key, out ContentNode? old) ? mergeEntry(key, old, value) : value;
            }
        }

        return over.With(merged);
    }
}
