namespace Vernholt.Engine;

/// <summary>An upright unit square that shows a whole texture to whoever looks along its forward.</summary>
public sealed class Quad : Mesh
{
    private protected override void Build(MeshBuilder mesh)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        mesh.AddFace(Array.ConvertAll(
            corners, uv => new Vertex(new Vector3(uv - new Vector2(0.5f), 0), -Axis.Forward, Color.White, Uv: uv)));
    }
}
