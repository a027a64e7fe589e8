using System.Collections.Concurrent;

namespace Vernholt.Engine;

/// <summary>
/// What lies on every cell of an endless land: the patches, and wild terraces all round them. Any thread may ask.
/// </summary>
internal sealed class LandPlan
{
    public const float TerraceHeight = 0.45f;

    private readonly Dictionary<GroundCell, Plot> plots = [];
    private readonly ConcurrentDictionary<GroundCell, Plot> wildPlots = [];
    private readonly List<(Vector3 Center, float Height)> rims = [];
    private readonly List<Ground> wild;

    public LandPlan(Landscape landscape, IEnumerable<GroundPatch> patches)
    {
        (wild, Seed) = (landscape.Wild, landscape.Seed);
        var props = new List<(Mesh Model, Spot Spot)>();
        foreach (var patch in patches.OrderBy(patch => patch.Priority))
        {
            var origin = landscape.Transform.ToLocalPoint(patch.Transform.Position);
            var middle = GroundCell.Nearest(origin);
            foreach (var (cell, symbol, terrace) in patch.Map?.Cells ?? [])
            {
                plots[middle + cell] = new Plot(patch.Legend[symbol], origin.Y + (terrace * TerraceHeight));
            }

            props.AddRange(patch.Props.Select(
                prop => (prop.Model, prop.Spot with { X = prop.Spot.X + origin.X, Z = prop.Spot.Z + origin.Z })));
        }

        Props = props.ToLookup(prop => GroundCell.Nearest(prop.Spot.Matrix.Translation));
        foreach (var (cell, plot) in plots)
        {
            if (Enumerable.Range(0, 6).Any(side => !plots.ContainsKey(cell.Beyond(side))))
            {
                rims.Add((cell.Center, plot.Terrace));
            }
        }
    }

    public int Seed { get; }

    /// <summary>The heights of their spots are counted from the ground.</summary>
    public ILookup<GroundCell, (Mesh Model, Spot Spot)> Props { get; }

    public Plot this[GroundCell cell] => plots.TryGetValue(cell, out var plot)
        ? plot
        : wildPlots.GetOrAdd(cell, static (cell, plan) => plan.Wild(cell), this);

    /// <summary>Wild ground is never water, so this need not work any out.</summary>
    public bool HasWater(GroundCell cell) => plots.TryGetValue(cell, out var plot) && plot.Ground.Water;

    // Wild ground meets each patch at the height of its rim, and grows hillier and more wooded away from it.
    private Plot Wild(GroundCell cell)
    {
        var centre = cell.Center;
        var (height, weights, nearest) = (0f, 1e-20f, float.MaxValue);
        foreach (var rim in rims)
        {
            var squared = Vector3.DistanceSquared(centre, rim.Center);
            var weight = 1 / (squared * squared);
            height += rim.Height * weight;
            weights += weight;
            nearest = MathF.Min(nearest, squared);
        }

        var remote = Maths.InverseLerp(1, 6, MathF.Sqrt(nearest));
        var terrace = (height / weights / TerraceHeight) + (remote * ((Noise.Rolling(centre, 6, Seed) * 3) - 0.6f));
        var growth = (0.45f * Noise.Rolling(centre, 5, Seed + 1)) + (0.55f * Noise.At(cell.Q, cell.R, Seed + 2));
        var kind = (int)(growth * Maths.Lerp(0.75f, 1, remote) * wild.Count);
        return new Plot(wild[Math.Min(kind, wild.Count - 1)], MathF.Round(terrace) * TerraceHeight);
    }

    /// <summary>A cell's kind of ground and the height of its terrace.</summary>
    internal readonly record struct Plot(Ground Ground, float Terrace)
    {
        public float Height => Terrace + Ground.Height;
    }
}
