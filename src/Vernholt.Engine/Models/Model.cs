namespace Vernholt.Engine;

/// <summary>A mesh written as a recipe: a list of parts. See docs/models.md.</summary>
public sealed class Model : Mesh
{
    public List<ModelPart> Parts { get; set; } = [];

    /// <summary>How much the wind moves its top; its foot stays put.</summary>
    public float Sway { get; set; }

    public static Model FromContent(List<ModelPart> parts) => new() { Parts = parts };

    protected override MeshData Build()
    {
        var mesh = new MeshBuilder();
        new Group { Parts = Parts, Sway = Sway }.AddTo(mesh, seed: 0);
        return mesh.ToData();
    }
}
