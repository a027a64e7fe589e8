namespace Vernholt.Engine;

/// <summary>Another model, as a part of this one.</summary>
public sealed class Use : ModelPart
{
    public Mesh Model { get; set; } = null!;

    public static Use FromContent(Mesh model) => new() { Model = model };

    private protected override void Make(MeshBuilder mesh, SeededRandom random) => mesh.Add(Model.Data);
}
