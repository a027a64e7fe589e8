namespace Vernholt.Engine;

/// <summary>A petal, leaf, feather or blade that grows from the origin toward +z. A ring of them is a flower.</summary>
public sealed class Petal : ShapePart
{
    public Petal() => TwoSided = true;

    public float Length { get; set; } = 1;

    public float Width { get; set; } = 0.5f;

    /// <summary>How many degrees it points up at its foot.</summary>
    public float Rise { get; set; } = 20;

    /// <summary>How many degrees more it points up at its tip; below 0 it droops.</summary>
    public float Curl { get; set; }

    /// <summary>How far its edges stand above its midrib, as a share of half its width.</summary>
    public float Cup { get; set; } = 0.3f;

    /// <summary>Where along its length it is widest, between 0 and 1.</summary>
    public float Widest { get; set; } = 0.5f;

    /// <summary>From 0 for a pointed outline to 1 for a round one.</summary>
    public float Round { get; set; } = 0.3f;

    /// <summary>How many pieces it has from foot to tip; 2 makes a diamond.</summary>
    public int Rows { get; set; } = 4;

    private protected override void Form(Surface surface, SeededRandom random)
    {
        var skew = MathF.Log(Widest) / MathF.Log(0.5f);
        var rows = new List<int[]>();
        var (rib, before) = (Vector3.Zero, 0f);
        for (var row = 0; row <= Rows; row++)
        {
            // Even steps of angle round the outline put the rows where it bends most.
            var share = row / (float)Rows;
            var (sin, cos) = MathF.SinCos(share * MathF.PI);
            var along = MathF.Pow(Maths.Lerp(share, (1 - cos) / 2, Round), skew);
            var heading = Rotations.Euler(-Rise - (Curl * (before + along) / 2), 0, 0);
            rib += heading.Rotate(Axis.Forward) * Length * (along - before);
            before = along;

            var half = row == Rows ? 0 : Width / 2 * sin;
            var edge = rib + (heading.Rotate(Axis.Up) * half * Cup);
            rows.Add([.. new[] { edge with { X = half }, rib, edge with { X = -half } }
                .Select(point => surface.Point(point, along))]);
        }

        surface.Join(rows, closed: false);
    }
}
