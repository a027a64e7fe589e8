using System.Collections.Concurrent;

namespace Vernholt.Engine;

/// <summary>Makes the geometry of some cells of a <see cref="LandPlan"/>.</summary>
internal sealed partial class LandBuilder
{
    // Below this height a thing's shadow is not worth drawing.
    private const float LowestCaster = 0.42f;

    // Growing new builders for every chunk makes so much large garbage that collecting it shows as a stutter.
    private static readonly ConcurrentQueue<(MeshBuilder, MeshBuilder, MeshBuilder)> SpareBuilders = new();

    private readonly LandPlan plan;

    public LandBuilder(LandPlan plan, IEnumerable<GroundCell> cells)
    {
        this.plan = plan;
        var (tall, low, water) = SpareBuilders.TryDequeue(out var spare) ? spare : (new(), new(), new());
        foreach (var cell in cells)
        {
            var plot = plan[cell];
            var random = new SeededRandom(Noise.Hash(cell.Q, cell.R, plan.Seed));
            if (plot.Ground.Water)
            {
                AddWater(water, cell);
            }
            else if (!plot.Ground.Hole)
            {
                var overlooks = Enumerable.Range(0, 6).Any(side => Drop(cell, side) > 0);
                AddLand(overlooks ? tall : low, cell, random);
                AddPath(low, cell, random);
            }

            foreach (var (model, spot, tint) in Scattered(cell, random).Concat(Props(cell)))
            {
                var mesh = model.Data.Bounds.Max.Y * spot.Size > LowestCaster ? tall : low;
                mesh.Add(model.Data, (spot with { Y = spot.Y + plot.Height }).Matrix, tint);
            }
        }

        (Tall, Low, Water) = (tall.ToData(), low.ToData(), water.ToData());
        Array.ForEach([tall, low, water], static builder => builder.Clear());
        SpareBuilders.Enqueue((tall, low, water));
    }

    public MeshData Tall { get; }

    public MeshData Low { get; }

    public MeshData Water { get; }

    private IEnumerable<(Mesh Model, Spot Spot, Color Tint)> Props(GroundCell cell) =>
        plan.Props[cell].Select(prop => (prop.Model, prop.Spot, Color.White));

    private IEnumerable<(Mesh Model, Spot Spot, Color Tint)> Scattered(GroundCell cell, SeededRandom random)
    {
        foreach (var (index, scatter) in plan[cell].Ground.Scatter.Index())
        {
            var drift = Maths.InverseLerp(0.45f, 0.75f, Noise.Rolling(cell.Center, 3.5f, plan.Seed + 10 + index)) * 3;
            var count = (int)((scatter.Count * Maths.Lerp(1, drift, scatter.Clump)) + (random.Value() * 0.999f));
            var corner = random.Range(0f, 6);
            for (var i = 0; i < count; i++)
            {
                // Steps of the golden angle keep the things of one cell out of each other's way.
                var at = cell.Center
                    + (GroundCell.Toward(corner + (i * 2.292f)) * random.Range(scatter.Spread.X, scatter.Spread.Y));
                var spot = new Spot(at.X, 0, at.Z, random.Range(scatter.Size.X, scatter.Size.Y), random.Range(0f, 360));
                var tint = scatter.Blend ? LandColor(cell, at) : Color.White;
                yield return (random.Pick(scatter.Models), spot, tint.Scaled(random.Range(0.93f, 1.05f)));
            }
        }
    }

    /// <summary>How far it is down to the cell beyond a side; below 0 when that one is higher.</summary>
    private float Drop(GroundCell cell, int side) =>
        plan[cell].Height - plan[cell.Beyond(side)].Height is var drop && MathF.Abs(drop) > 0.01f ? drop : 0;

    private Vector3 Point(GroundCell cell, float corner, float radius) =>
        (cell.Center + (GroundCell.Toward(corner) * radius)) with { Y = plan[cell].Height };
}
