namespace Vernholt.Engine;

/// <summary>Another model, as a part of this one.</summary>
public sealed class Use : ModelPart
{
    public Mesh Model { get; set; } = null!;

    public static Use FromContent(Mesh model) => new() { Model = model };

    private protected override MeshData Make(SeededRandom random) => Model.Data;
}
