/*
 * Builds the geometry of a land cell from the plan's heights, grounds and seed. AddLand lays the
 * top and calls AddWall for each side that drops, then AddPath lays a trail over it. Both draw
 * from the generator that Add goes on to use for scattered things, so one draw more or less
 * changes what follows in that cell.
 */
namespace Vernholt.Engine;

// Dry cells: their tops, the walls that show below them, and the paths over them.
internal sealed partial class LandBuilder
{
    private const float TurfThickness = 0.13f;
    private const float ContactShade = 0.24f;

    private static readonly Color ShadeTint = new(0, 0.18f, 0.35f);

    /// <summary>
    /// The weights add up to 1: the rolling noise varies from point to point, while the other
    /// shifts a whole cell at once.
    /// </summary>
    private Color LandColor(GroundCell cell, Vector3 point) => plan[cell].Ground.Color.At(
        (0.7f * Noise.Rolling(point, 5.5f, plan.Seed + 3)) + (0.3f * Noise.At(cell.Q, cell.R, plan.Seed + 4)));

    private void AddLand(MeshBuilder mesh, GroundCell cell, SeededRandom random)
    {
        var seam = plan[cell].Ground.Seam;
        var (inner, rim) = (new Vertex[6], new Vertex[6]);
        for (var corner = 0; corner < 6; corner++)
        {
            var (before, after) = (Drop(cell, corner - 1), Drop(cell, corner));
            // Drops below 0 mean a higher neighbour; one that stands half a terrace up gives 0.5 *
            // 0.24 = 0.12.
            var shade = Maths.InverseLerp(0, -LandPlan.TerraceHeight, MathF.Min(before, after)) * ContactShade;
            if (plan[cell.Beyond(corner - 1)].Ground.Hole || plan[cell.Beyond(corner)].Ground.Hole)
            {
                shade = ContactShade;
            }

            Vertex At(float radius, float darker)
            {
                var point = Point(cell, corner, radius);
                var color = LandColor(cell, point);
                return new Vertex(point, Axis.Up, darker > 0
                    ? Color.Lerp(color, color * ShadeTint, darker)
                    : color.Scaled(1 - darker));
            }

            // The edge of a terrace catches the light; its foot, and the edge of a hole, lie in shade.
            inner[corner] = At(0.84f, shade / 2);
            // Shade wins where a corner has both a higher and a lower neighbour. The -0.07 becomes
            // a brightness of 1.07 in At.
            rim[corner] = At(1, shade > 0 ? shade + seam : MathF.Max(before, after) > 0 ? -0.07f : seam);
        }

        mesh.AddFace(inner);
        for (var side = 0; side < 6; side++)
        {
            var next = (side + 1) % 6;
            mesh.AddFace(rim[side], rim[next], inner[next], inner[side]);
            // Drop changes sign when seen from the other cell, so the higher one alone builds the
            // wall.
            if (Drop(cell, side) is var drop and > 0)
            {
                AddWall(mesh, plan[cell].Ground.Cliff, rim[side], rim[next], drop, random);
            }
        }
    }

    /// <summary>A ragged lip of turf, and below it earth that bulges in a few facets.</summary>
    private static void AddWall(MeshBuilder mesh, Paint cliff, Vertex from, Vertex to, float drop, SeededRandom random)
    {
        // A side is level and 1 long, so this has length 1 and proud is a plain distance.
        var outward = Vector3.Cross(to.Position - from.Position, Axis.Up);
        Vertex At(float across, float down, float proud, Color color) => new(
            Vector3.Lerp(from.Position, to.Position, across) - (Axis.Up * down) + (outward * proud), default, color);

        // On low steps the lip takes half the drop; the sag, at most 1.7 times as deep, then ends
        // by 0.85 of it, above the foot.
        var thickness = MathF.Min(TurfThickness, drop / 2);
        var turf = from.Color.Scaled(0.9f);
        var (left, right) = (At(0, thickness, 0, turf), At(1, thickness, 0, turf));
        var sag = At(random.Range(0.3f, 0.7f), thickness * random.Range(0.9f, 1.7f), 0.07f, turf);
        mesh.AddFacet(from, left, sag);
        mesh.AddFacet(from, sag, to);
        mesh.AddFacet(to, sag, right);

        (left.Color, sag.Color, right.Color) = (cliff.At(1), cliff.At(1), cliff.At(1));
        // The earth reuses the lip's lower points, so no gap opens between them.
        Vertex[] edge = [right, sag, left, At(0, drop, 0, cliff.At(0)), At(1, drop, 0, cliff.At(0))];
        var bulge = At(random.Range(0.25f, 0.75f), drop * 0.8f, random.Range(0.05f, 0.14f), cliff.At(random.Value()));
        for (var i = 0; i < edge.Length; i++)
        {
            mesh.AddFacet(bulge, edge[i], edge[(i + 1) % edge.Length]);
        }
    }

    /// <summary>A rough patch in the middle that reaches out to every side beyond which the path goes on.</summary>
    private void AddPath(MeshBuilder mesh, GroundCell cell, SeededRandom random)
    {
        if (plan[cell].Ground.Path is not { } color)
        {
            return;
        }

        bool GoesOn(int side) => plan[cell.Beyond(side)].Ground.Path is not null;
        Vertex At(float corner, float radius, float brightness) =>
            new(Point(cell, corner, radius) + (Axis.Up * 0.02f), Axis.Up, color.Scaled(brightness));

        var outline = new List<Vertex> { At(0, 0, random.Range(1f, 1.05f)) };
        for (var side = 0; side < 6; side++)
        {
            outline.Add(At(side, GoesOn(side) || GoesOn(side - 1) ? 1 : random.Range(0.62f, 0.72f), 0.92f));
            // Half of RowDepth, about 0.866, is the distance from the centre to the middle of a
            // side, so the trail meets its neighbour's there.
            outline.Add(GoesOn(side)
                ? At(side + 0.5f, GroundCell.RowDepth / 2, 1.02f)
                : At(side + 0.5f, random.Range(0.58f, 0.7f), 0.92f));
        }

        // The first rim point comes again at the end to close the ring round the centre.
        mesh.AddFace([.. outline, outline[1]]);
    }
}
