namespace Vernholt.Engine;

/// <summary>Things that grow or lie at random on every cell of a kind of <see cref="Ground"/>.</summary>
public sealed class Scatter
{
    /// <summary>One of these is picked each time.</summary>
    public List<Mesh> Models { get; set; } = [];

    /// <summary>How many there are on a cell, on average.</summary>
    public float Count { get; set; } = 1;

    /// <summary>The least and the greatest size.</summary>
    public Vector2 Size { get; set; } = new(0.8f, 1.2f);

    /// <summary>The least and the greatest distance from the middle of the cell.</summary>
    public Vector2 Spread { get; set; } = new(0.15f, 0.8f);

    /// <summary>From 0 for an even spread to 1 for drifts with bare ground between.</summary>
    public float Clump { get; set; }

    /// <summary>Whether the models, drawn in greys, take the colour of the ground they stand on.</summary>
    public bool Blend { get; set; }
}
