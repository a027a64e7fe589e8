namespace Vernholt.Engine;

/// <summary>A ball of radius 1, made of even triangles.</summary>
public sealed class Blob : ShapePart
{
    /// <summary>1 gives 20 triangles, 2 gives 80, 3 gives 180.</summary>
    public int Detail { get; set; } = 2;

    /// <summary>The height below which it is cut off and left open: 0 gives a dome.</summary>
    public float Floor { get; set; } = -1;

    /// <summary>How much narrower its top is than its middle: an egg, a pear, a drop.</summary>
    public float Taper { get; set; }

    private protected override void Form(Surface surface, SeededRandom random)
    {
        // An icosahedron: two poles, and between them two rings of five that are half a step apart.
        static Vector3 Corner(int step)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / 10);
            return Vector3.Normalize(new Vector3(sin, step % 2 == 0 ? 0.5f : -0.5f, cos));
        }

        for (var step = 0; step < 10; step += 2)
        {
            Divide(surface, Axis.Up, Corner(step), Corner(step + 2));
            Divide(surface, Corner(step), Corner(step + 1), Corner(step + 2));
            Divide(surface, Corner(step + 2), Corner(step + 1), Corner(step + 3));
            Divide(surface, -Axis.Up, Corner(step + 3), Corner(step + 1));
        }

        surface.Faces.RemoveAll(face => Array.TrueForAll(face, point => surface.Points[point].Y <= Floor + 1e-4f));
    }

    private void Divide(Surface surface, Vector3 a, Vector3 b, Vector3 c)
    {
        int Point(int towardB, int towardC)
        {
            var point = Vector3.Normalize(a + ((b - a) * towardB / Detail) + ((c - a) * towardC / Detail));
            var width = 1 - (Taper * point.Y);
            point = new Vector3(point.X * width, MathF.Max(point.Y, Floor), point.Z * width);
            return surface.Point(point, Maths.InverseLerp(Floor, 1, point.Y));
        }

        for (var i = 0; i < Detail; i++)
        {
            for (var j = 0; i + j < Detail; j++)
            {
                surface.Face(Point(i, j), Point(i + 1, j), Point(i, j + 1));
                if (i + j < Detail - 1)
                {
                    surface.Face(Point(i + 1, j), Point(i + 1, j + 1), Point(i, j + 1));
                }
            }
        }
    }
}
