namespace Vernholt.Engine;

/// <summary>A mesh written as a recipe: a list of parts. See docs/models.md.</summary>
public sealed class Model : Mesh
{
    public List<ModelPart> Parts { get; set; } = [];

    /// <summary>How much the wind moves its top; its foot stays put.</summary>
    public float Sway { get; set; }

    public static Model FromContent(List<ModelPart> parts) => new() { Parts = parts };

    private protected override void Build(MeshBuilder mesh) =>
        new Group { Parts = Parts, Sway = Sway }.AddTo(mesh, seed: 0);
}
