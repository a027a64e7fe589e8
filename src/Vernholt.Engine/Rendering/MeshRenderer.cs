namespace Vernholt.Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; set; } = null!;

    public override Bounds Bounds => Mesh.Data.Bounds.Transformed(Transform.LocalToWorld);
}
