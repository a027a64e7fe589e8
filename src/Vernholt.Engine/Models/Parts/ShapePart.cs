namespace Vernholt.Engine;

/// <summary>A part with a form of its own, which it roughens, paints and lights.</summary>
public abstract class ShapePart : ModelPart
{
    /// <summary>A gradient runs from the shape's foot to its tip.</summary>
    public Paint Color { get; set; } = Paint.White;

    /// <summary>A colour for the faces that look up, such as moss, and how level they must be to get it.</summary>
    public Color? Top { get; set; }

    /// <inheritdoc cref="Top"/>
    public float TopLevel { get; set; } = 0.8f;

    /// <summary>How much faces differ in brightness.</summary>
    public float Vary { get; set; }

    /// <summary>How far points are moved at random, before the shape is sized.</summary>
    public float Jitter { get; set; }

    /// <summary>Whether it is lit as a curved surface rather than facet by facet.</summary>
    public bool Smooth { get; set; }

    /// <summary>How far it is lit as if it looked up, 0 to 1: this keeps thin things from going dark.</summary>
    public float Soften { get; set; }

    /// <summary>Whether it is a sheet that can be seen from behind as well.</summary>
    public bool TwoSided { get; set; }

    private protected abstract void Form(Surface surface, SeededRandom random);

    private protected sealed override void Make(MeshBuilder mesh, SeededRandom random)
    {
        var surface = new Surface();
        Form(surface, random);
        for (var i = 0; i < surface.Points.Count; i++)
        {
            surface.Points[i] += random.InsideUnitSphere() * Jitter;
        }

        var rounded = new Vector3[surface.Points.Count];
        foreach (var face in surface.Faces)
        {
            var normal = surface.AreaNormal(face);
            foreach (var point in face)
            {
                rounded[point] += normal;
            }
        }

        mesh.BeginShape();
        var corners = new Vertex[surface.Faces.Select(static face => face.Length).DefaultIfEmpty().Max()];
        foreach (var face in surface.Faces)
        {
            var flat = Vector3.Normalize(surface.AreaNormal(face));
            var brightness = 1 + random.Range(-Vary, Vary);
            for (var side = 1; side >= (TwoSided ? -1 : 1); side -= 2)
            {
                // Both sides begin at the same corner, and so split the face along the same diagonal.
                for (var i = 0; i < face.Length; i++)
                {
                    var point = face[(face.Length + (side * i)) % face.Length];
                    var color = Top is { } top && flat.Y >= TopLevel ? top : Color.At(surface.Along[point]);
                    var normal = Softened(side * (Smooth ? Vector3.Normalize(rounded[point]) : flat));
                    corners[i] = new Vertex(surface.Points[point], normal, color.Scaled(brightness));
                }

                mesh.AddFace(corners.AsSpan(0, face.Length));
            }
        }
    }

    private Vector3 Softened(Vector3 normal) =>
        Vector3.Lerp(normal, Axis.Up, Soften).Normalized() is var unit && unit != Vector3.Zero ? unit : Axis.Up;
}
