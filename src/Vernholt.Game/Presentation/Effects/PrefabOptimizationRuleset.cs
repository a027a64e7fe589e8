namespace Vernholt.Game;

/// <summary>For art tools: which simpler mesh may stand in for a tile whose neighbours hide most of it.</summary>
public sealed class PrefabOptimizationRuleset : Asset
{
    public MeshReplaceSet[] rules = [];
}

public sealed class MeshReplaceSet
{
    public Mesh? defaultMesh;
    public MeshReplaceInfo[] replacementMeshes = [];
}

public sealed class MeshReplaceInfo
{
    public float maxHeightAboveNeighbors;
    public Mesh? replaceWithMesh;
}
