namespace Vernholt.Game;

// What prefabs/GameState fills in, for the board, the world, the screens and the sound to read.
public sealed partial class GardenGame
{
    public AudioManager audioManagerPrefab = null!;
    public AudioMixer audioMixer = null!;
    public AudioMixerGroup sfxMixerGroup = null!;
    public AudioMixerGroup musicMixerGroup = null!;

    /// <summary>Where the sounds of scripts go when they name no group.</summary>
    public AudioMixerGroup defaultMixerGroup = null!;

    public Inventory powerupInventoryPrefab = null!;

    /// <summary>Every item of the world's inventory, in slot order.</summary>
    public GamePieceDefinition[] allMetaInventoryItemPossibilities = [];

    /// <summary>Every power-up, in slot order.</summary>
    public GamePieceDefinition[] allPowerupItems = [];

    /// <summary>Saved rounds hold indices into this list: only ever append to it.</summary>
    public GamePieceDefinition[] allGameplayPieceDefs = [];

    /// <summary>What Left Alt and a digit give in a debug build.</summary>
    public GamePieceDefinition?[] mDebugCheatItems = new GamePieceDefinition?[5];

    public PatternCollection patterns = null!;
    public GameDefinition defaultGameDef = null!;
    /// <summary>What Left Shift and a press put on the hovered cell in a debug build.</summary>
    public GamePiece? mDebugPrefab;
    public GamePiece_Pickup pickupPrefab = null!;

    public Text3D scoreTextPrefab = null!;
    public SceneObject validTargetHighlightPrefab = null!;
    public SceneObject hoverHighlightPrefab = null!;
    public SceneObject patternHighlightPrefab = null!;
    public SceneObject fx_plantGrowthPrefab = null!;
    public SceneObject fx_plantMagicGrowthPrefab = null!;
    public SceneObject fx_plantDestroyPrefab = null!;

    /// <summary>Without it a full inventory refuses an item in silence.</summary>
    public SceneObject? fx_InventoryAddFail;

    public SceneObject fx_GemTargetHightlight = null!;
    public SceneObject? fx_GemTargetHoverHighlight;
    public SceneObject gemTableFilledPrefab = null!;
    public SceneObject dragTargetPrefab = null!;
    public Material mosaicGemCompletedMaterial = null!;

    /// <summary>What stands for a kind of piece in a pattern's preview; null for a kind with no template.</summary>
    public SceneObject? GetPatternPreviewPrefab(PieceType pieceType)
    {
        GamePiece? piece = pieceType == PieceType.Monolith
            ? defaultGameDef.mMonolithPrefab
            : defaultGameDef.mPlantPrefabs.FirstOrDefault(plant => plant.mType == pieceType);
        return piece?.pieceDefinition?.patternPreviewPrefab ?? piece?.Owner;
    }
}
