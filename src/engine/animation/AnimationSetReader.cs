/*
 * Builds an AnimationSet from a document: inheritance is resolved first, then come the parameters,
 * then the layers. The document itself is the first layer, and those under 'layers' follow in
 * order. Within a layer, all clips are read before the states and all states before the
 * transitions, because each step looks up the results of the last by name. One clip reader and one
 * set are shared throughout, so layers have channels and parameters in common.
 */
namespace Plumfall.Engine;

/// <summary>Reads the layers, states and transitions of an animation set.</summary>
internal sealed class AnimationSetReader
{
    private const float DefaultSmoothing = 0.08f;
    /// <summary>
    /// Lies midway between the 0 and 1 that stand for false and true.
    /// </summary>
    private const float FlagLimit = 0.5f;

    private static readonly string[] LayerKeys = ["states", "start", "fade"];

    /// <summary>
    /// Includes the keys that the clip reader and the merger use; a new key for states has to be
    /// listed here too.
    /// </summary>
    private static readonly string[] StateKeys =
    [
        "length", "loop", "speed", "offset", "ease", "tracks", "events", "sounds",
        "blend", "like", "next", "fade", "finish", "on", "when", "from",
    ];

    private readonly AnimationSet _set;
    private readonly AnimationClipReader _clips;

    private AnimationSetReader(ContentNode node)
    {
        _set = new AnimationSet(node);
        _clips = new AnimationClipReader(_set, node["optional"]);
    }

    public static AnimationSet Read(ContentNode document)
    {
        ContentNode node = AnimationMerger.ResolveSet(document);
        node.AllowOnly([.. LayerKeys, "extends", "layers", "optional", "parameters"]);
        var reader = new AnimationSetReader(node);
        // Must come before the layers: the clip reader adds its own default for a parameter only
        // where none exists.
        reader.ReadParameters(node["parameters"]);
        reader.ReadLayer(node);
        foreach ((_, ContentNode layer) in node["layers"]?.Entries ?? [])
        {
            layer.AllowOnly(LayerKeys);
            reader.ReadLayer(layer);
        }

        return reader._set;
    }

    private static T Named<T>(IDictionary<string, T> states, ContentNode name) =>
        states.TryGetValue(name.Text, out T? state) ? state : throw name.Unknown("state", name.Text, states.Keys);

    private void ReadParameters(ContentNode? parameters)
    {
        foreach ((string name, ContentNode value) in parameters?.Entries ?? [])
        {
            // 'true' and 'false' become 1 and 0, so that flags and numbers share one table.
            _set.Defaults[_set.Declare(name)] = bool.TryParse(value.Scalar, out bool flag) ? (flag ? 1 : 0) : value.As<float>();
        }
    }

    private void ReadLayer(ContentNode layer)
    {
        ContentNode written = layer["states"] is { Map.Count: > 0 } some ? some : throw layer.Error("there must be at least one state");
        // 'like' is looked up among the states of this layer only, with inherited ones already
        // merged in.
        var nodes = written.Entries.ToDictionary(entry => entry.Key, entry => AnimationMerger.ResolveState(entry.Value, written));
        var clips = nodes.ToDictionary(entry => entry.Key, entry => _clips.Read(entry.Value));
        float fade = layer["fade"]?.Number ?? 0;
        var states = nodes.ToDictionary(entry => entry.Key, entry => ReadState(entry.Key, entry.Value, clips, fade));
        List<AnimationTransition> transitions = [];
        foreach ((string name, ContentNode node) in nodes)
        {
            // Linked after all states exist, so a state can name one that is written below it.
            states[name].Next = node["next"] is { } next ? Named(states, next) : null;
            transitions.AddRange(ReadTransitions(states[name], node, states));
        }

        // A state's own name triggers it, unless the layer gives that trigger another meaning.
        foreach (AnimationState state in states.Values.Where(state => !transitions.Exists(other => other.Trigger == state.Id)))
        {
            // Built from the state's own node, so its 'when' and 'from' also restrict the trigger
            // by name.
            transitions.Add(ReadTransition(state, state.Id, nodes[state.Name], states));
        }

        // The first state is taken from the written entries, which have a defined order; a
        // Dictionary promises none.
        AnimationState start = layer["start"] is { } first ? Named(states, first) : states[written.Entries.GetAt(0).Key];
        _set.Layers.Add(new AnimationLayer(start, [.. states.Values], [.. transitions]));
    }

    /// <summary>
    /// Without a blend, the state has its own clip at threshold 0 and a constant blend of 0, which
    /// gives that clip full weight. With one, the clips come from the states it names.
    /// </summary>
    private AnimationState ReadState(string name, ContentNode node, Dictionary<string, AnimationClip> clips, float fade)
    {
        node.AllowOnly(StateKeys);
        ContentNode? blend = node["blend"];
        return new AnimationState
        {
            Name = name,
            Id = _set.Declare(name),
            Clips = blend == null ? [(0, clips[name])] : ReadBlend(blend, clips),
            Blend = new AnimationNumber(0, blend == null ? 0 : _set.Declare(blend.Require("by").Text)),
            Smoothing = blend?["smooth"]?.Number ?? DefaultSmoothing,
            Fade = node["fade"]?.Number ?? fade,
            MustFinish = node["finish"]?.Flag ?? false,
        };
    }

    /// <summary>
    /// Sorting is essential, as WeightOf takes adjacent entries for neighbours. With '0: Stand, 2:
    /// Run' and a value of 0.5, Stand weighs 0.75 and Run 0.25. The clip with the lowest threshold
    /// also decides whether the state counts as looping.
    /// </summary>
    private static (float, AnimationClip)[] ReadBlend(ContentNode blend, Dictionary<string, AnimationClip> clips)
    {
        (float, AnimationClip)[] blended =
        [
            .. from entry in blend.Entries
               where entry.Key is not ("by" or "smooth")
               let threshold = (entry.Value with { Scalar = entry.Key }).Number
               orderby threshold
               select (threshold, Named(clips, entry.Value)),
        ];
        return blended.Length > 1 ? blended : throw blend.Error("blend at least two states, as in '{ by: Speed, 0: Stand, 1: Run }'");
    }

    private IEnumerable<AnimationTransition> ReadTransitions(AnimationState to, ContentNode node, Dictionary<string, AnimationState> states)
    {
        // A condition alone makes a transition with trigger 0, which the animator tries on every
        // advance. A lone 'from' makes none here, as it would be open all the time.
        if (node["on"] == null && node["when"] != null)
        {
            yield return ReadTransition(to, 0, node, states);
        }

        foreach (ContentNode way in node["on"]?.OneOrMany ?? [])
        {
            // A plain name shares the state's 'when' and 'from'; a map uses only its own.
            if (way.Map == null)
            {
                yield return ReadTransition(to, _set.Declare(way.Text), node, states);
                continue;
            }

            way.AllowOnly("trigger", "when", "from");
            // No name has the number 0, so a way without a trigger cannot be mistaken for one that
            // has it.
            yield return ReadTransition(to, way["trigger"] is { } trigger ? _set.Declare(trigger.Text) : 0, way, states);
        }
    }

    /// <summary>
    /// An empty 'from' leaves the transition open from any state.
    /// </summary>
    private AnimationTransition ReadTransition(
        AnimationState to, int trigger, ContentNode node, Dictionary<string, AnimationState> states) =>
        new(to, trigger, ReadCondition(node["when"]), [.. (node["from"]?.OneOrMany ?? []).Select(name => Named(states, name))]);

    /// <summary>
    /// Parts are separated by exactly one space, so 'Speed&gt;1' is read as the name of a flag. No
    /// condition gives null, which counts as fulfilled. Both comparisons are strict: at 'Speed &gt;
    /// 1' a speed of 1 is not enough. A parameter without a default or a set value counts as 0, so
    /// 'not Locked' then holds.
    /// </summary>
    private AnimationCondition? ReadCondition(ContentNode? node) => node?.Text.Split(' ') switch
    {
        null => null,
        [string flag] => new(_set.Declare(flag), IsAbove: true, FlagLimit),
        ["not", string flag] => new(_set.Declare(flag), IsAbove: false, FlagLimit),
        [string name, (">" or "<") and string sign, string limit] =>
            new(_set.Declare(name), sign == ">", (node with { Scalar = limit }).Number),
        _ => throw node.Error("write a condition as 'Locked', 'not Locked', 'Speed > 0.1' or 'Speed < 0.1'"),
    };
}
