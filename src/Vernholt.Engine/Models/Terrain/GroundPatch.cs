namespace Vernholt.Engine;

/// <summary>
/// One place's share of its scene's <see cref="Landscape"/>. The middle of its map is the cell nearest to its object,
/// and terrace 0 is at that object's height. It counts whether it is switched on or not, and it cannot move or turn.
/// </summary>
public sealed class GroundPatch : Component, IChecked
{
    public GroundMap? Map { get; set; }

    public Dictionary<string, Ground> Legend { get; set; } = [];

    public List<Prop> Props { get; set; } = [];

    /// <summary>Where patches overlap, the higher priority holds.</summary>
    public int Priority { get; set; }

    void IChecked.Check(ContentCheck check)
    {
        foreach (var (_, symbol, _) in Map?.Cells ?? [])
        {
            check.Require(Legend.ContainsKey(symbol), $"the legend has no '{symbol}'");
        }
    }
}
