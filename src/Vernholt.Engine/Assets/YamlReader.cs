/*
 * Turns one YAML document into a tree of nodes by pulling parser events in order. Read checks the
 * envelope around the root, and ReadNode recurses through ReadItems and ReadEntries, each of which
 * consumes events up to its own end marker. The parser and the anchors move forward through the
 * whole file, so an instance serves for a single Read. Parser failures come out as
 * ContentException with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vernholt.Engine;

/// <summary>Reads one YAML file into <see cref="Node"/>s.</summary>
internal sealed class YamlReader(string file, TextReader text)
{
    private readonly Parser parser = new(text);
    private readonly Dictionary<AnchorName, Node> anchors = [];
    private readonly HashSet<string> texts = [];

    public Node Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                throw new ContentException(new Place(file, 1), "the file is empty");
            }

            var root = ReadNode();
            parser.Consume<DocumentEnd>();
            // A second document in the file fails here, because its start arrives where the stream
            // should end.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException fault)
        {
            throw new ContentException(At(fault.Start), fault.Message);
        }
        catch (InvalidOperationException)
        {
            // How the scanner reports a bracket that is never closed.
            throw new ContentException(At(parser.Current?.Start ?? Mark.Empty), "this is not well-formed YAML");
        }
    }

    private Node ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias yields the very node that was anchored, so both spots share one instance,
            // whose place is the anchor's.
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(At(alias.Start), $"there is no anchor '&{alias.Value}' above");
        }

        var start = parser.Consume<NodeEvent>();
        var place = At(start.Start);
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        // Aliases were taken above and an end event fails Consume, so only a mapping start reaches
        // the last case.
        Node node = start switch
        {
            Scalar scalar => new ScalarNode(place, tag, Shared(scalar.Value), scalar.Style != ScalarStyle.Plain),
            SequenceStart => new ListNode(place, tag, ReadItems()),
            _ => new MapNode(place, tag, ReadEntries()),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored only after the children are read, so a node can't contain itself; reusing an
            // anchor name redirects later aliases.
            anchors[start.Anchor] = node;
        }

        return node;
    }

    private Node[] ReadItems()
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return [.. items];
    }

    private MapEntry[] ReadEntries()
    {
        var entries = new List<MapEntry>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            var name = key.AsText();
            // Names are compared as text, and the second key fails before its value is read.
            if (entries.Exists(entry => entry.Key == name))
            {
                throw key.Fault($"'{name}' is given twice");
            }

            entries.Add(new MapEntry(name, key.Place, ReadNode()));
        }

        return [.. entries];
    }

    /// <summary>A file says the same few words over and over, and its nodes are kept for good.</summary>
    private string Shared(string word) => texts.Add(word) || !texts.TryGetValue(word, out var first) ? word : first;

    private Place At(Mark mark) => new(file, (int)mark.Line);
}
