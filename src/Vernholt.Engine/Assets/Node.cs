/*
 * Holds parsed content as scalars, lists and maps. Readers ask for the shape they need through
 * AsText or AsMap, and a wrong shape becomes a ContentException that points at the node.
 * Expansions and shared assets are looked up by node identity, so Without, which builds a new map,
 * gives a node that those lookups do not know.
 */
namespace Vernholt.Engine;

/// <summary>An immutable piece of a YAML file that knows where it was written. Its tag names a type.</summary>
internal abstract class Node(Place place, string? tag)
{
    public Place Place => place;

    public string? Tag => tag;

    public ContentException Fault(string what) => new(place, what);

    public string AsText() => (this as ScalarNode)?.Text ?? throw Fault("expected a single value");

    /// <summary>An empty value counts as a map with nothing in it.</summary>
    public MapNode AsMap() => this switch
    {
        MapNode map => map,
        ScalarNode { IsEmpty: true } => new MapNode(place, tag, []),
        _ => throw Fault("expected 'name: value' pairs"),
    };
}

internal sealed class ScalarNode(Place place, string? tag, string text, bool quoted) : Node(place, tag)
{
    public string Text => text;

    public bool Quoted => quoted;

    /// <summary>
    /// Quotes tell text from absence: a bare null is empty, while "null" in quotes is a four-letter
    /// text.
    /// </summary>
    public bool IsEmpty => !quoted && text is "" or "~" or "null";
}

internal sealed class ListNode(Place place, string? tag, Node[] items) : Node(place, tag)
{
    public Node[] Items => items;
}

internal sealed class MapNode(Place place, string? tag, MapEntry[] entries) : Node(place, tag)
{
    public MapEntry[] Entries => entries;

    /// <summary>
    /// Null means that the key is absent, whereas a key with nothing after it gives an empty
    /// ScalarNode.
    /// </summary>
    public Node? this[string key]
    {
        get
        {
            foreach (var entry in entries)
            {
                if (entry.Key == key)
                {
                    return entry.Value;
                }
            }

            return null;
        }
    }

    public MapNode Without(string key) => new(Place, Tag, Array.FindAll(entries, entry => entry.Key != key));
}

internal readonly record struct MapEntry(string Key, Place Place, Node Value);
