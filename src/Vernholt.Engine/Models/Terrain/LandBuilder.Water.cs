namespace Vernholt.Engine;

// Water is an opaque sheet whose colours show its depth, with foam along the shore and a fall where it overlooks a cell.
internal sealed partial class LandBuilder
{
    private const float DeepestAt = 2.2f;

    private static readonly Color Foam = new(0.93f, 1, 0.98f);

    private void AddWater(MeshBuilder mesh, GroundCell cell)
    {
        var paint = plan[cell].Ground.Color;
        var banks = Enumerable.Range(0, 36).Select(i => cell.Beyond(i / 6).Beyond(i % 6))
            .Distinct().Where(other => !plan[other].Ground.Water).ToList();

        Vertex At(float corner, float radius) => On(Point(cell, corner, radius));
        Vertex On(Vector3 point)
        {
            var away = banks.Select(bank => DistanceToBank(point - bank.Center)).Append(DeepestAt).Min();
            var color = Color.Lerp(Foam, paint.At(away / DeepestAt), Maths.InverseLerp(-0.04f, 0.12f, away));
            return new Vertex(point, Axis.Up, color);
        }

        for (var side = 0; side < 6; side++)
        {
            var (start, end) = (At(side, 1), At(side + 1, 1));
            var (innerFrom, innerTo) = (At(side, 0.84f), At(side + 1, 0.84f));
            mesh.AddFace(At(0, 0), innerFrom, innerTo);

            // Foam at a lone corner would be smeared along the whole side, so the side is split near its ends.
            var nearFrom = On(Vector3.Lerp(start.Position, end.Position, 0.16f));
            var nearTo = On(Vector3.Lerp(start.Position, end.Position, 0.84f));
            mesh.AddFace(innerFrom, start, nearFrom, nearTo, innerTo);
            mesh.AddFace(innerTo, nearTo, end);
            if (Drop(cell, side) is var drop and > 0)
            {
                var fall = Axis.Up * drop;
                mesh.AddFacet(
                    start with { Color = paint.At(0) },
                    new Vertex(start.Position - fall, default, Foam),
                    new Vertex(end.Position - fall, default, Foam),
                    end with { Color = paint.At(0) });
            }
        }
    }

    /// <summary>How far a point is outside the hexagon about the origin.</summary>
    private static float DistanceToBank(Vector3 point)
    {
        var (x, z) = (MathF.Abs(point.X), MathF.Abs(point.Z));
        return MathF.Max(z, ((x * GroundCell.RowDepth) + z) / 2) - (GroundCell.RowDepth / 2);
    }
}
