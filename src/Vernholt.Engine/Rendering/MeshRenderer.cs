/*
 * Places a mesh in the world by its object's transform, and tells the display of each one
 * assigned, except null.
 */
namespace Vernholt.Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            if (value is not null)
            {
                App.Display.Expect(value);
            }
        }
    } = null!;

    public override Bounds Bounds => Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
