using System.Runtime.CompilerServices;

namespace Vernholt.Engine;

/// <summary>
/// Works out a map's <c>extends</c> and <c>params</c>. Maps merge key by key with the one they extend, anything else
/// replaces; then every <c>&lt;name&gt;</c> below is replaced by the parameter of that name.
/// </summary>
internal sealed class NodeExpander(ContentFolder folder)
{
    public const string Abstract = "abstract";

    private const string Extends = "extends";
    private const string Params = "params";
    private const int DeepestChain = 32;

    // Besides saving work, this gives one node one expansion, by which shared assets are known.
    private readonly ConditionalWeakTable<MapNode, MapNode> expanded = [];

    public MapNode Expand(MapNode map) =>
        (map[Extends] ?? map[Params] ?? map[Abstract]) is null ? map : expanded.GetValue(map, ExpandAfresh);

    private static Node Merge(Node under, Node over)
    {
        if (under is not MapNode below || over is not MapNode above || (above.Tag ?? below.Tag) != below.Tag)
        {
            return over;
        }

        var kept = below.Entries.Select(
            entry => above[entry.Key] is { } value ? entry with { Value = Merge(entry.Value, value) } : entry);
        var added = above.Entries.Where(entry => below[entry.Key] is null);
        return new MapNode(above.Place, below.Tag, [.. kept, .. added]);
    }

    /// <summary>Hands back the very same node when nothing in it changes.</summary>
    private static Node Fill(Node node, MapNode parameters)
    {
        switch (node)
        {
            case ScalarNode scalar when scalar.Text.Contains('<'):
                var text = scalar.Text;
                foreach (var (name, _, value) in parameters.Entries)
                {
                    if (scalar.Text == $"<{name}>")
                    {
                        return value;
                    }

                    text = value is ScalarNode word ? text.Replace($"<{name}>", word.Text) : text;
                }

                return text == scalar.Text ? node : new ScalarNode(node.Place, node.Tag, text, scalar.Quoted);

            case ListNode list:
                var items = Array.ConvertAll(list.Items, item => Fill(item, parameters));
                return items.SequenceEqual(list.Items) ? node : new ListNode(node.Place, node.Tag, items);

            case MapNode map:
                var entries =
                    Array.ConvertAll(map.Entries, entry => entry with { Value = Fill(entry.Value, parameters) });
                return entries.SequenceEqual(map.Entries) ? node : new MapNode(node.Place, node.Tag, entries);

            default:
                return node;
        }
    }

    private MapNode ExpandAfresh(MapNode map)
    {
        var whole = Inherit(map, 0).Without(Abstract);
        return whole[Params]?.AsMap() is { } parameters ? (MapNode)Fill(whole.Without(Params), parameters) : whole;
    }

    private MapNode Inherit(MapNode map, int depth)
    {
        if (map[Extends] is not { } path)
        {
            return map;
        }

        if (depth > DeepestChain)
        {
            throw path.Fault("this extends itself");
        }

        var parent = Inherit(folder.Find(path.AsText(), path.Place).AsMap(), depth + 1);
        var known = parent[Params]?.AsMap().Entries.Select(entry => entry.Key).ToList();
        foreach (var (name, place, _) in map[Params]?.AsMap().Entries ?? [])
        {
            // Only a template for others to extend has reason to add parameters; elsewhere it is a slip of the pen.
            if (known?.Contains(name) == false && map[Abstract] is null)
            {
                throw ContentException.Unknown(place, $"'{path.AsText()}' has no parameter '{name}'", name, known);
            }
        }

        return (MapNode)Merge(new MapNode(parent.Place, map.Tag ?? parent.Tag, parent.Entries), map.Without(Extends));
    }
}
