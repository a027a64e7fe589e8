namespace Vernholt.Game;

// Settings and operations for tools that lay boards out. Play uses none of them.
public sealed partial class HexGrid
{
    public float heightIncrement = 0.25f;
    public SceneObject[] editorPrefabs = [];
    public SceneObject? editorCurrentPrefab;
    public int editorPrefabIndex;
    public Vector3 editorSnapPos;
    public PrefabOptimizationRuleset? prefabHeightReplacementRules;
    public bool runningActionObjects;

    /// <summary>Gives every piece the cell that its stack stands over.</summary>
    public void SetAllChildGamePieceCoordinates()
    {
        foreach (var child in Transform.Children)
        {
            var cell = GridUtilities.PositionToAxial(child.LocalPosition, GridUtilities.GRID_RADIUS);
            child.Owner.GetAllInChildren<GamePiece>(includeInactive: true).ForEach(piece => piece.gridLocation = cell);
        }
    }

    /// <summary>Enters every child at the cell it stands over, whatever cell it says it is on.</summary>
    public void DebugBuildGrid()
    {
        Clear();
        foreach (var child in Transform.Children)
        {
            if (!gridLookup.TryAdd(CalculateChildGridPos(child), child.Owner))
            {
                Log.Message("Found potential duplicate object in grid: ", child.Owner);
            }
        }
    }

    public GridCoordAxial CalculateChildGridPos(Transform child) =>
        GridUtilities.PositionToAxial(Transform.ToLocalPoint(child.Position), GridUtilities.GRID_RADIUS);
}
