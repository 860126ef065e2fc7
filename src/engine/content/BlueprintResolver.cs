/*
 * Turns the written tree of a content file into one where extended files, arguments and removals
 * are already worked in. Of takes the document from the library, Apply puts arguments in place of
 * parameters, and Resolve lays the node's own entries over what it extends. Resolve and Of call
 * each other through ExtendAll and Extend as one file leads to another, handing down a Chain that
 * stops loops. Results made without arguments are cached in a concurrent dictionary, because a
 * background prewarm may resolve files while another thread asks for them.
 */
using System.Collections.Concurrent;
using Entries = System.Collections.Generic.OrderedDictionary<string, Plumfall.Engine.ContentNode>;

namespace Plumfall.Engine;

/// <summary>Works 'extends', 'params' and 'with' into a tree, so that what is left describes itself in full.</summary>
internal sealed class BlueprintResolver(ContentLibrary library)
{
    /// <summary>
    /// Keyed by path alone, so a result that depends on arguments must stay out of it.
    /// </summary>
    private readonly ConcurrentDictionary<string, ContentNode> _resolved = new();
    private readonly ConcurrentDictionary<string, bool> _extended = new();

    public ContentNode Of(string path) => Of(path, [], Chain.None);

    public ContentNode Resolve(ContentNode node) => Resolve(node, null, Chain.None);

    /// <summary>
    /// The answer turns true once Extend has met the path, so resolve the files that may extend it
    /// before asking, as the content check does.
    /// </summary>
    public bool IsExtended(string path) => _extended.ContainsKey(path);

    /// <summary>Lays one value over another: maps key by key, anything else whole.</summary>
    public static ContentNode Merge(ContentNode? under, ContentNode over)
    {
        if (under?.Map == null || over.Map == null)
        {
            return over;
        }

        // Works on a copy, and inherited keys keep their places: {a: 1, b: 2} under {b: 3, c: 4}
        // gives {a: 1, b: 3, c: 4}. A list or scalar on either side ends the merging, and the
        // upper value replaces the lower.
        Entries merged = new(under.Map);
        foreach ((string key, ContentNode value) in over.Map)
        {
            merged[key] = Merge(merged.GetValueOrDefault(key), value);
        }

        return over.With(merged);
    }

    private ContentNode Of(string path, ContentMap arguments, Chain chain)
    {
        if (arguments.Count == 0 && _resolved.TryGetValue(path, out ContentNode? known))
        {
            return known;
        }

        ContentNode resolved = Resolve(Apply(library.Document(path), arguments), null, new Chain(path, chain));
        // Two threads may both resolve the same path, but GetOrAdd hands both the node that was
        // stored first.
        return arguments.Count == 0 ? _resolved.GetOrAdd(path, resolved) : resolved;
    }

    /// <summary>Puts the arguments in place of the file's parameters; those it does not declare go on to its base.</summary>
    private static ContentNode Apply(ContentNode document, ContentMap arguments)
    {
        Entries values = new(document["params"]?.Entries ?? []);
        Entries passedOn = [];
        foreach ((string name, ContentNode value) in arguments)
        {
            // If a file declares 'colour' and extends a base, the arguments 'colour' and 'size'
            // split: 'colour' is used here and 'size' travels on. Without a base, 'size' is an
            // error.
            Entries target = values.ContainsKey(name) ? values
                : document["extends"] != null ? passedOn
                : throw value.Unknown("parameter", name, values.Keys);
            target[name] = value;
        }

        // Substitution comes before Resolve, so a parameter may also stand in the values of
        // 'extends' and 'with'.
        Entries body = new((values.Count == 0 ? document : Substitute(document, values)).Entries);
        body.Remove("params");
        if (passedOn.Count > 0)
        {
            // Arguments from the caller win over the file's own 'with' entries of the same name.
            body["with"] = Merge(body.GetValueOrDefault("with"), document.With(passedOn));
        }

        return document.With(body);
    }

    /// <summary>
    /// Replaces a scalar only as a whole: '$speed' looks up 'speed', while 'x$speed' stays text.
    /// Keys are left alone, an undeclared name stays as written, and the value put in is not
    /// searched again.
    /// </summary>
    private static ContentNode Substitute(ContentNode node, Entries values) => node switch
    {
        { Scalar: ['$', .. string name] } => values.GetValueOrDefault(name)?.PassedTo(node) ?? node,
        { List: { } items } => SubstituteItems(node, items, values),
        { Map: { } map } => node.With(new(map.Select(entry => KeyValuePair.Create(entry.Key, Substitute(entry.Value, values))))),
        _ => node,
    };

    /// <summary>A list that holds no parameter stays the one written, as maps do, so that templates share what they do not change.</summary>
    private static ContentNode SubstituteItems(ContentNode node, IReadOnlyList<ContentNode> items, Entries values)
    {
        ContentNode[] substituted = [.. items.Select(item => Substitute(item, values))];
        return substituted.SequenceEqual(items, ReferenceEqualityComparer.Instance) ? node : node with { List = substituted };
    }

    private ContentNode Resolve(ContentNode node, ContentNode? inherited, Chain chain)
    {
        // A node's own 'extends' takes the place of the inherited node rather than adding to it.
        ContentNode? under = node["extends"] is { } files ? ExtendAll(files, node["with"], chain) : inherited;
        Entries result = new(under?.Entries ?? []);
        foreach ((string key, ContentNode value) in node.Entries)
        {
            if (key == "children")
            {
                result[key] = ResolveChildren(value, result.GetValueOrDefault(key), chain);
            }
            else if (key == "with" && node["extends"] == null)
            {
                throw value.Error("'with' needs an 'extends' beside it");
            }
            else if (key is not ("extends" or "with") && !TryRemove(result, key, value))
            {
                // MergeEntry brings capitalised entries to full form first, since Merge would let
                // a lone scalar replace an inherited map entirely.
                result[key] = MergeEntry(key, result.GetValueOrDefault(key), value);
            }
        }

        return node.With(result);
    }

    /// <summary>The first file takes the arguments; further ones are laid over it.</summary>
    private ContentNode ExtendAll(ContentNode files, ContentNode? arguments, Chain chain) =>
        files.OneOrMany.Count == 0
            ? throw files.Error("'extends' needs at least one file")
            : files.OneOrMany.Select((file, index) => Extend(file, index == 0 ? arguments : null, chain)).Aggregate(Merge);

    private ContentNode Extend(ContentNode file, ContentNode? arguments, Chain chain)
    {
        if (!library.Files.ContainsKey(file.Text + ".yaml"))
        {
            throw file.Unknown("file", file.Text, library.ObjectFiles);
        }

        _extended[file.Text] = true;
        // The chain holds the files still being resolved. If A extends B and B extends A, the
        // second request for A is caught here instead of recursing without end. Children hand on
        // the same chain, so a file that holds itself as a child is caught too.
        if (chain.Contains(file.Text))
        {
            throw file.Error($"'{file.Text}' extends itself");
        }

        return Of(file.Text, arguments?.Entries ?? [], chain);
    }

    private ContentNode ResolveChildren(ContentNode children, ContentNode? inherited, Chain chain)
    {
        Entries result = new(inherited?.Entries ?? []);
        foreach ((string key, ContentNode child) in children.Entries)
        {
            // Splits at the first slash, so 'a/b/c' gives 'a' and 'b/c', and the recursion takes
            // one level at a time. The child 'a' must be inherited or written earlier in this map.
            if (key.TrimStart('-').Split('/', 2) is [string first, string rest])
            {
                ContentNode parent = result.GetValueOrDefault(first) ?? throw child.Unknown("inherited child", first, result.Keys);
                // The minus moves to the remaining path, so '-a/b' removes 'b' from 'a' and leaves
                // 'a' itself.
                ContentNode deeper = child.With(new() { [key[0] == '-' ? "-" + rest : rest] = child });
                // The node passed in holds just the deeper children; the parent's other entries
                // come back through the inherited argument.
                result[first] = Resolve(parent.With(new() { ["children"] = deeper }), parent, chain);
            }
            else if (!TryRemove(result, key, child))
            {
                result[key] = Resolve(child, result.GetValueOrDefault(key), chain);
            }
        }

        return children.With(result);
    }

    /// <summary>
    /// Returns false for a key without a minus, which the caller then merges. A minus key that
    /// matches nothing throws, so a misspelt removal is reported.
    /// </summary>
    private static bool TryRemove(Entries entries, string key, ContentNode place) =>
        key[0] == '-' && (entries.Remove(key[1..]) ? true : throw place.Unknown("inherited entry", key[1..], entries.Keys));

    /// <summary>A component written in short form merges with one written in full.</summary>
    private static ContentNode MergeEntry(string key, ContentNode? under, ContentNode over) =>
        under != null && char.IsUpper(key[0]) ? Merge(FieldFiller.InFull(under), FieldFiller.InFull(over)) : Merge(under, over);

    /// <summary>The files that a resolution has gone through, newest first, for telling a file that extends itself.</summary>
    private sealed record Chain(string Path, Chain? Before)
    {
        public static readonly Chain None = new("", null);

        /// <summary>
        /// The walk ends at None, whose missing Before makes the comparison false.
        /// </summary>
        public bool Contains(string path) => Path == path || Before?.Contains(path) == true;
    }
}
