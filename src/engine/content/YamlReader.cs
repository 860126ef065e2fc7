/*
 * Builds a tree of content nodes, each with its file and line, from the events of a YAML parser.
 * Read opens the stream, and ReadNode takes one value, calling ReadList or ReadMap, which call it
 * again for their children. They share one parser that only moves forward, so an instance can be
 * read once, and the anchors met so far. Parser exceptions leave Read as content errors with a
 * line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Plumfall.Engine;

/// <summary>Turns YAML text into content nodes.</summary>
internal sealed class YamlReader(string file, string text)
{
    private const int LongestShared = 32;

    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    public ContentNode Read()
    {
        try
        {
            _parser.Consume<StreamStart>();
            return _parser.TryConsume<DocumentStart>(out _) ? ReadDocument() : new ContentNode(file, 1);
        }
        catch (YamlException exception)
        {
            int line = (int)exception.Start.Line;
            // If no line from there on is indented with a tab, the parser's line stands.
            line = exception.Message.Contains("tab", StringComparison.Ordinal) ? LineOfTab(line) ?? line : line;
            throw new ContentNode(file, line).Error($"this is not valid YAML: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            var lastRead = new ContentNode(file, (int)(_parser.Current?.End.Line ?? 1));
            throw lastRead.Error("this is not valid YAML: check the brackets and quotes");
        }
    }

    private ContentNode ReadDocument()
    {
        ContentNode root = ReadNode();
        // The end must be consumed first, or a following document's start would not be seen.
        _parser.Consume<DocumentEnd>();
        return _parser.TryConsume<DocumentStart>(out DocumentStart? second)
            ? throw new ContentNode(file, (int)second.Start.Line).Error("a file holds one document: remove this '---'")
            : root;
    }

    private ContentNode ReadNode()
    {
        // Taken before anything is consumed, because Current moves on with each event.
        var place = new ContentNode(file, (int)_parser.Current!.Start.Line);
        if (_parser.TryConsume<AnchorAlias>(out AnchorAlias? alias))
        {
            return _anchors.GetValueOrDefault(alias.Value) ?? throw place.Error($"there is no anchor '&{alias.Value}' above");
        }

        NodeEvent start = _parser.Consume<NodeEvent>();
        // Only unquoted text can mean null: a plain ~ gives an empty node, while "null" in quotes
        // stays text.
        ContentNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => place,
            Scalar scalar => place with { Scalar = Shared(scalar.Value) },
            SequenceStart => place with { List = ReadList() },
            _ => place with { Map = ContentMap.Of(ReadMap()) },
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored only once the node is complete, so an alias cannot reach the node it stands
            // in. A later anchor of the same name replaces this one for the aliases below it.
            _anchors[start.Anchor] = node;
        }

        return node;
    }

    private ContentNode[] ReadList()
    {
        List<ContentNode> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return [.. items];
    }

    private OrderedDictionary<string, ContentNode> ReadMap()
    {
        OrderedDictionary<string, ContentNode> entries = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            ContentNode key = ReadNode();
            if (key.Text == "")
            {
                throw key.Error("a name is missing before the ':'");
            }

            if (!entries.TryAdd(Shared(key.Text), ReadNode() with { Line = key.Line }))
            {
                throw key.Error($"'{key.Text}' is written twice here");
            }
        }

        return entries;
    }

    /// <summary>
    /// The first line from the given one on that is indented with a tab: the parser places a tab in the indentation at the start of
    /// the map around it, which may be the file's first line.
    /// </summary>
    private int? LineOfTab(int from)
    {
        string[] lines = text.Split('\n');
        // Lines count from 1 and the array from 0; Max keeps a line of 0 inside the array.
        for (int index = Math.Max(from - 1, 0); index < lines.Length; index++)
        {
            string line = lines[index];
            // The slice is the leading white space: for two spaces, a tab and a name it is three
            // characters long.
            if (line[..(line.Length - line.TrimStart().Length)].Contains('\t', StringComparison.Ordinal))
            {
                return index + 1;
            }
        }

        return null;
    }

    /// <summary>Names and short values, such as "children", "rect" or "0", are written thousands of times over the files: one copy each.</summary>
    private static string Shared(string text) => text.Length <= LongestShared ? string.Intern(text) : text;
}
