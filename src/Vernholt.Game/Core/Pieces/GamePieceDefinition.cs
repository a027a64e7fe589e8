namespace Vernholt.Game;

/// <summary>What is authored about a kind of piece and about the inventory item that places it.</summary>
public sealed partial class GamePieceDefinition : Asset
{
    public int energyCost = 1000;

    /// <summary>How many the power-up choice fills the item's slot with.</summary>
    public int addCount = 1;

    /// <summary>How far above the piece others stand, and its highlight lies.</summary>
    public float stackHeight;

    public LocalizedString displayName;
    public LocalizedString description;
    public GameplayEventActionLink[]? eventActions;

    /// <summary>What dropping the item, or restoring a saved board, puts on a cell.</summary>
    public GamePiece? spawnPrefab;

    public SceneObject? patternPreviewPrefab;

    /// <summary>The model that stands for the item in the interface and in pickups.</summary>
    public SceneObject? uiOverridePrefab;

    public string? uiPrefabAnimationBool;
    public float uiPrefabScale = 1;

    /// <summary>Above 0, dragging the item also lights the ring around the cell under it.</summary>
    public int areaOfEffectRadius;

    /// <summary>Shown on that cell meanwhile, because plants hide the lights on their tiles.</summary>
    public SceneObject? areaOfEffectMarker;

    public SceneObject? overrideValidTargetPrefab;
    public SceneObject? overrideHoverHighlightPrefab;

    /// <summary>What the item may be dropped on; anything when empty.</summary>
    public List<PieceType> inventoryPlacementPieceTypes = [];

    public string? unlockSaveKey;
}
