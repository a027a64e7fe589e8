namespace Vernholt.Engine;

// Water is an opaque sheet whose colours show its depth, with foam on the shore and a fall over every lower cell.
internal sealed partial class LandBuilder
{
    private const float DeepestAt = 2.2f;

    private static readonly Color Foam = new(0.93f, 1, 0.98f);

    private void AddWater(MeshBuilder mesh, GroundCell cell)
    {
        var paint = plan[cell].Ground.Color;
        var banks = Enumerable.Range(0, 36).Select(i => cell.Beyond(i / 6).Beyond(i % 6))
            .Distinct().Where(other => !plan[other].Ground.Water || plan[other].Height > plan[cell].Height + 0.01f)
            .ToList();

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
                AddFall(mesh, paint.At(0.2f), start.Position, end.Position, drop);
            }
        }
    }

    /// <summary>Strands that curve over the edge and whiten as they drop, each in its own way.</summary>
    private static void AddFall(MeshBuilder mesh, Color water, Vector3 start, Vector3 end, float drop)
    {
        const int Strands = 6;
        var outward = Vector3.Cross(end - start, Axis.Up);
        var normal = Vector3.Normalize(outward + (Axis.Up * 2));
        Vertex At(int strand, int level)
        {
            var edge = Vector3.Lerp(start, end, strand / (float)Strands);
            var white = Noise.At((int)MathF.Round(edge.X * 10), (int)MathF.Round(edge.Z * 10), 0);
            var proud = strand is 0 or Strands ? 0 : level * (0.06f + (0.06f * white));
            var down = level switch { 0 => 0, 1 => MathF.Min(0.14f, drop / 2), _ => drop };
            var foam = level == 0 ? 0.1f : (strand % 2 * 0.5f) + (white * 0.3f) + ((level - 1) * 0.4f);
            return new Vertex(edge + (outward * proud) - (Axis.Up * down), normal, Color.Lerp(water, Foam, foam));
        }

        for (var i = 0; i < Strands * 2; i++)
        {
            var (strand, level) = (i / 2, i % 2);
            mesh.AddFace(At(strand, level), At(strand, level + 1), At(strand + 1, level + 1), At(strand + 1, level));
        }
    }

    /// <summary>How far a point is outside the hexagon about the origin.</summary>
    private static float DistanceToBank(Vector3 point)
    {
        var (x, z) = (MathF.Abs(point.X), MathF.Abs(point.Z));
        return MathF.Max(z, ((x * GroundCell.RowDepth) + z) / 2) - (GroundCell.RowDepth / 2);
    }
}
