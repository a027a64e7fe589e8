namespace Vernholt.Engine;

/// <summary>Parts that are placed and copied as one.</summary>
public sealed class Group : ModelPart
{
    public List<ModelPart> Parts { get; set; } = [];

    private protected override MeshData Make(SeededRandom random)
    {
        var mesh = new MeshBuilder();
        foreach (var part in Parts)
        {
            part.AddTo(mesh, random.Range(0, 100_000));
        }

        return mesh.ToData();
    }
}
