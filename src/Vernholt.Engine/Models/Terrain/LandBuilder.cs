namespace Vernholt.Engine;

/// <summary>Makes the geometry of the cells of a <see cref="LandPlan"/>.</summary>
internal sealed partial class LandBuilder(LandPlan plan) : IDisposable
{
    // Below this height a thing's shadow is not worth drawing.
    private const float LowestCaster = 0.42f;

    // What belongs to another layer is made all the same, so that every layer draws the same random numbers.
    private readonly MeshBuilder unwanted = MeshBuilder.Borrow();

    public void Dispose() => unwanted.GiveBack();

    /// <summary>Adds as much of a cell as belongs to a layer.</summary>
    public void Add(MeshBuilder mesh, GroundCell cell, LandLayer layer)
    {
        var plot = plan[cell];
        if (layer == LandLayer.Water)
        {
            if (plot.Ground.Water)
            {
                AddWater(mesh, cell);
            }

            return;
        }

        var random = new SeededRandom(Noise.Hash(cell.Q, cell.R, plan.Seed));
        var isTall = layer == LandLayer.Tall;
        if (!plot.Ground.Water && !plot.Ground.Hole)
        {
            unwanted.Clear();
            var overlooks = Enumerable.Range(0, 6).Any(side => Drop(cell, side) > 0);
            AddLand(overlooks == isTall ? mesh : unwanted, cell, random);
            AddPath(isTall ? unwanted : mesh, cell, random);
        }

        foreach (var (model, spot, tint) in Scattered(cell, random).Concat(Props(cell)))
        {
            if (model.Data.Bounds.Max.Y * spot.Size > LowestCaster == isTall)
            {
                var start = mesh.End;
                mesh.Add(model.Data);
                mesh.Place(start, mesh.End, (spot with { Y = spot.Y + plot.Height }).Matrix, tint);
            }
        }
    }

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
