namespace Vernholt.Engine;

/// <summary>
/// Where a widget hangs in its parent, from (0, 0) at the bottom left to (1, 1). Along an axis on which the two corners
/// differ, it stretches with the parent.
/// </summary>
public readonly record struct Anchor(float MinX, float MinY, float MaxX, float MaxY)
{
    private static readonly Dictionary<string, Anchor> Named = new()
    {
        ["center"] = new(0.5f, 0.5f),
        ["left"] = new(0, 0.5f),
        ["right"] = new(1, 0.5f),
        ["top"] = new(0.5f, 1),
        ["bottom"] = new(0.5f, 0),
        ["topLeft"] = new(0, 1),
        ["topRight"] = new(1, 1),
        ["bottomLeft"] = new(0, 0),
        ["bottomRight"] = new(1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["fillLeft"] = new(0, 0, 0, 1),
        ["fillRight"] = new(1, 0, 1, 1),
        ["fillTop"] = new(0, 1, 1, 1),
        ["fillBottom"] = new(0, 0, 1, 0),
        ["fillWidth"] = new(0, 0.5f, 1, 0.5f),
        ["fillHeight"] = new(0.5f, 0, 0.5f, 1),
    };

    public Anchor(float x, float y)
        : this(x, y, x, y)
    {
    }

    public Vector2 Min => new(MinX, MinY);

    public Vector2 Max => new(MaxX, MaxY);

    public static Anchor FromContent(string name) => Named.TryGetValue(name, out var anchor)
        ? anchor
        : throw new FormatException($"'{name}' is no anchor; there are {string.Join(", ", Named.Keys)}");
}
