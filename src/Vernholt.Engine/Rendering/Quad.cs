namespace Vernholt.Engine;

/// <summary>An upright unit square that shows a whole texture to whoever looks along its forward.</summary>
public sealed class Quad : Mesh
{
    protected override MeshData Build()
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var vertices = Array.ConvertAll(
            corners, uv => new Vertex(new Vector3(uv - new Vector2(0.5f), 0), -Axis.Forward, Color.White, Uv: uv));
        return new MeshData(vertices, [0, 1, 2, 0, 2, 3]);
    }
}
