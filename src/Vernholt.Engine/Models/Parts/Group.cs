namespace Vernholt.Engine;

/// <summary>Parts that are placed and copied as one.</summary>
public sealed class Group : ModelPart
{
    public List<ModelPart> Parts { get; set; } = [];

    private protected override void Make(MeshBuilder mesh, SeededRandom random)
    {
        foreach (var part in Parts)
        {
            part.AddTo(mesh, random.Range(0, 100_000));
        }
    }
}
