namespace Vernholt.Engine;

/// <summary>What a symbol of a map stands for.</summary>
[Shared]
public sealed class Ground : Asset
{
    /// <summary>Land wanders through this gradient; water runs through it from shore to deep.</summary>
    public Paint Color { get; set; } = Paint.White;

    /// <summary>The wall below it, from foot to top.</summary>
    public Paint Cliff { get; set; } = Paint.White;

    /// <summary>Added to the height of its terrace.</summary>
    public float Height { get; set; }

    /// <summary>How much darker the edge of a cell is than its middle.</summary>
    public float Seam { get; set; } = 0.05f;

    public bool Water { get; set; }

    /// <summary>Whether nothing is drawn here, because something else fills the cell.</summary>
    public bool Hole { get; set; }

    /// <summary>The colour of a trail that runs over it to every neighbour that has one.</summary>
    public Color? Path { get; set; }

    public List<Scatter> Scatter { get; set; } = [];
}
