namespace Vernholt.Engine;

/// <summary>A piece of a <see cref="Model"/>. It is sized, turned and placed, and then copied, in that order.</summary>
public abstract class ModelPart
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Quaternion Turn { get; set; } = Quaternion.Identity;

    public Vector3 At { get; set; }

    /// <summary>How many copies stand in a row, <see cref="Step"/> apart.</summary>
    public int Repeat { get; set; } = 1;

    public Vector3 Step { get; set; }

    /// <summary>How many copies stand around the y axis.</summary>
    public int Ring { get; set; } = 1;

    /// <summary>How far round the ring reaches, and where it begins, in degrees.</summary>
    public float Arc { get; set; } = 360;

    /// <inheritdoc cref="Arc"/>
    public float Phase { get; set; }

    /// <summary>If given, a copy goes to each of these.</summary>
    public List<Spot> Spots { get; set; } = [];

    /// <summary>Whether it has a twin on the other side of x = 0.</summary>
    public bool Mirror { get; set; }

    /// <summary>How much copies differ in size and lean, from 0 to about 0.5.</summary>
    public float Loose { get; set; }

    /// <summary>Picks another outcome for all that is left to chance.</summary>
    public int Seed { get; set; }

    /// <summary>Multiplies its colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How much of its colour shines by itself, 0 to 1.</summary>
    public float Glow { get; set; }

    /// <summary>How much the wind moves its top; what is at y = 0 stays put.</summary>
    public float Sway { get; set; }

    internal void AddTo(MeshBuilder mesh, int seed)
    {
        var random = new SeededRandom((seed * 7919) + Seed);
        var first = mesh.Vertices.Length;
        foreach (var copy in Copies())
        {
            var start = mesh.End;
            Make(mesh, random);
            var end = mesh.End;
            var lean = random.InsideUnitSphere() * Loose * 60;
            var pose = Matrix4x4.CreateScale(Size * (1 + random.Range(-Loose, Loose)))
                * Matrix4x4.CreateFromQuaternion(Turn * Rotations.Euler(lean))
                * Matrix4x4.CreateTranslation(At) * copy;
            if (Mirror)
            {
                mesh.RepeatFrom(start);
                mesh.Place(end, mesh.End, pose * Matrix4x4.CreateScale(-1, 1, 1), Tint);
            }

            mesh.Place(start, end, pose, Tint);
        }

        AddGlowAndSway(mesh.Vertices[first..]);
    }

    /// <summary>Adds one copy, in its own space.</summary>
    private protected abstract void Make(MeshBuilder mesh, SeededRandom random);

    private IEnumerable<Matrix4x4> Copies() =>
        from spot in Spots.DefaultIfEmpty(new Spot(0, 0, 0))
        from around in Enumerable.Range(0, Ring)
        from along in Enumerable.Range(0, Repeat)
        let degrees = Phase + (around * Arc / (Arc < 360 ? Math.Max(1, Ring - 1) : Ring))
        select Matrix4x4.CreateTranslation(Step * along)
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)) * spot.Matrix;

    private void AddGlowAndSway(Span<Vertex> vertices)
    {
        var top = 0f;
        foreach (var vertex in vertices)
        {
            top = MathF.Max(top, vertex.Position.Y);
        }

        foreach (ref var vertex in vertices)
        {
            vertex.Glow = MathF.Max(vertex.Glow, Glow);
            vertex.Sway = MathF.Max(vertex.Sway, Sway * Maths.InverseLerp(0, top, vertex.Position.Y));
        }
    }
}
