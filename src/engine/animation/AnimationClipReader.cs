/*
 * Turns the content of one state into an AnimationClip and, on the way, fills the channels,
 * events, names and defaults of the set. Read expands the tracks and events, settles the length
 * from them, and only then reads the keys, because ReadKeys needs that length. A track refers to
 * its channel by index in the set's list, so entries there must keep their places. One reader
 * serves all states of a set, which lets states that move the same thing share a channel.
 */
namespace Plumfall.Engine;

/// <summary>Reads the clips of a set, and lists in the set the channels and events that they use.</summary>
internal sealed class AnimationClipReader(AnimationSet set, ContentNode? optionalTargets)
{
    /// <summary>The channel and the axes behind each name for a part of an object's pose.</summary>
    private static readonly Dictionary<string, (ChannelKind Kind, Vector4 Mask)> PoseProperties = new()
    {
        ["at"] = (ChannelKind.Position, Vector4.One),
        ["x"] = (ChannelKind.Position, Vector4.UnitX),
        ["y"] = (ChannelKind.Position, Vector4.UnitY),
        ["z"] = (ChannelKind.Position, Vector4.UnitZ),
        ["turn"] = (ChannelKind.Turn, Vector4.One),
        ["pitch"] = (ChannelKind.Turn, Vector4.UnitX),
        ["yaw"] = (ChannelKind.Turn, Vector4.UnitY),
        ["roll"] = (ChannelKind.Turn, Vector4.UnitZ),
        ["scale"] = (ChannelKind.Scale, Vector4.One),
        ["scaleX"] = (ChannelKind.Scale, Vector4.UnitX),
        ["scaleY"] = (ChannelKind.Scale, Vector4.UnitY),
        ["scaleZ"] = (ChannelKind.Scale, Vector4.UnitZ),
    };

    /// <summary>
    /// An entry can name several targets: 'A, B' with x and yaw gives four tracks, two for each
    /// target.
    /// </summary>
    public AnimationClip Read(ContentNode state)
    {
        (string Target, string Property, ContentNode Keys)[] tracks =
        [
            .. from entry in state["tracks"]?.Entries ?? []
               from target in entry.Key.Split(',', StringSplitOptions.TrimEntries)
               from property in entry.Value.Entries
               select (target, property.Key, property.Value),
        ];
        // The sort is stable, so at equal times sounds come before calls, and each group keeps its
        // written order.
        AnimationEvent[] events = [.. ReadEvents(state, "sounds").Concat(ReadEvents(state, "events")).OrderBy(timed => timed.Time)];
        // The set gets the same instances as the clip, because the rig looks up a bound call by
        // reference.
        set.Events.AddRange(events.Where(timed => timed.Sound == null));
        float length = ReadLength(state, [.. tracks.Select(track => track.Keys)], events);
        // Without a length there is nothing to repeat, so 'loop' has no effect at length 0.
        bool loops = state["loop"]?.Flag == true && length > 0;
        Ease? ease = state["ease"]?.As<Ease>();
        return new AnimationClip
        {
            Length = length,
            Loops = loops,
            Speed = ReadNumber(state["speed"], 1),
            Offset = ReadNumber(state["offset"], 0),
            Tracks = [.. tracks.Select(track => ReadTrack(track.Target, track.Property, track.Keys, length, loops, ease))],
            Events = events,
        };
    }

    /// <summary>
    /// Takes the written length, or else the time of the last key or event. The appended 0 keeps
    /// Max from throwing when there are neither.
    /// </summary>
    private static float ReadLength(ContentNode state, ContentNode[] tracks, AnimationEvent[] events)
    {
        float lastTime = tracks.Select(Keyframes.LastTime).Concat(events.Select(timed => timed.Time)).Append(0).Max();
        float length = state["length"]?.Number ?? lastTime;
        if (length < lastTime)
        {
            // Only a written length can be too short, since the fallback equals lastTime; so
            // Require finds the node to blame.
            throw state.Require("length").Error("a key or an event lies beyond this length");
        }

        // Length 0 is fine for a still pose with single values, but not for a list of two or more
        // keys.
        return length > 0 || !tracks.Any(keys => keys.List?.Count > 1) ? length : throw state.Error("a list of keys needs a 'length'");
    }

    /// <summary>
    /// The time is the entry's key, put into a copy of the call's node so that Number can parse it.
    /// A list under one time gives one event per item.
    /// </summary>
    private static IEnumerable<AnimationEvent> ReadEvents(ContentNode state, string key) =>
        from entry in state[key]?.Entries ?? []
        from call in entry.Value.OneOrMany
        select new AnimationEvent((call with { Scalar = entry.Key }).Number, call, key == "sounds" ? AudioClip.Read(call) : null);

    /// <summary>
    /// Judges by the first key's value alone; 'ease' in a map of keys is skipped because it is not
    /// a value.
    /// </summary>
    private static ChannelKind KindOf(ContentNode keys)
    {
        ContentNode? first = keys.Map?.FirstOrDefault(entry => entry.Key != "ease").Value
            ?? (keys.OneOrMany is [{ } item, ..] ? item : null);
        // Flags are tested before colours, since 'true' also begins with a letter and would
        // otherwise pass for a colour name.
        return first switch
        {
            { List: not null } => ChannelKind.Vector,
            { Scalar: "true" or "false" } => ChannelKind.Flag,
            { Scalar: [char letter, ..] } when letter == '#' || char.IsLetter(letter) => ChannelKind.Color,
            _ => ChannelKind.Number,
        };
    }

    /// <summary>
    /// Scales are kept as the difference from 1, so that weight 0 changes nothing: 1.5 becomes 0.5,
    /// and the pose later multiplies by 1 + 0.5. With two items only x and y are reduced by 1. For
    /// 'at' and 'turn' a lone number is refused unless it is 0, which means the same on every axis.
    /// </summary>
    private static Vector4 ReadValue(ContentNode node, ChannelKind kind, bool needsVector) => kind switch
    {
        ChannelKind.Flag => node.Flag ? Vector4.One : Vector4.Zero,
        ChannelKind.Color => Color.Read(node).ToVector(),
        _ when needsVector && node.List == null && node.Number != 0 =>
            throw node.Error("each key here is a list such as [0, 1, 0]; for one axis use x, y, z, pitch, yaw or roll"),
        ChannelKind.Scale when node.List?.Count == 2 => ValueReader.ReadVector(node, 2) - new Vector4(1, 1, 0, 0),
        ChannelKind.Scale => ValueReader.ReadVector(node, 3) - Vector4.One,
        _ => ValueReader.ReadVector(node, Math.Clamp(node.List?.Count ?? 4, 2, 4)),
    };

    private AnimationTrack ReadTrack(string target, string property, ContentNode node, float length, bool loops, Ease? ease)
    {
        bool isPose = PoseProperties.TryGetValue(property, out (ChannelKind Kind, Vector4 Mask) pose);
        (ChannelKind kind, Vector4 mask) = isPose ? pose : (KindOf(node), Vector4.One);
        Keyframe[] keys = Keyframes.ReadKeys(node, length, value => ReadValue(value, kind, property is "at" or "turn"), ease);
        if (kind == ChannelKind.Flag)
        {
            // Eased keys would give values between 0 and 1, which are neither on nor off.
            keys = [.. keys.Select(key => key with { Ease = Ease.Step })];
        }

        // The keys count as a closed cycle only if they span the whole loop; the tolerance allows
        // for rounding, so at length 2 a last key at 1.998 will do.
        bool isCyclic = loops && keys[0].Time == 0 && keys[^1].Time >= length * 0.999f;
        // Pose properties use the kind as channel name, so x and y of one target share 'Position'
        // and their masks keep the axes apart.
        return new AnimationTrack(ChannelOf(target, isPose ? kind.ToString() : property, kind, node), new Keyframes(keys, isCyclic), mask);
    }

    private int ChannelOf(string target, string property, ChannelKind kind, ContentNode place)
    {
        int index = set.Channels.FindIndex(channel => channel.Target == target && channel.Property == property);
        if (index >= 0)
        {
            return index;
        }

        bool isOptional = optionalTargets?.OneOrMany.Any(name => name.Is("all") || name.Is(target)) == true;
        set.Channels.Add(new AnimationChannel(target, property, kind, isOptional, place));
        return set.Channels.Count - 1;
    }

    /// <summary>
    /// Text that begins with a letter names a parameter; anything else is a constant.
    /// </summary>
    private AnimationNumber ReadNumber(ContentNode? node, float fallback)
    {
        if (node?.Text is not [char first, ..] || !char.IsLetter(first))
        {
            return new AnimationNumber(node?.Number ?? fallback);
        }

        int parameter = set.Declare(node.Text);
        // TryAdd leaves a default from 'parameters' in force, so 'speed: Pace' starts at 1 only if
        // Pace has none yet.
        set.Defaults.TryAdd(parameter, fallback);
        return new AnimationNumber(0, parameter);
    }
}
