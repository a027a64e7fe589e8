namespace Vernholt.Game;

/// <summary>The state of the round in play, apart from its pieces.</summary>
public sealed class GameInstanceData
{
    public const byte INVALID_PATTERN_IDX = 255;

    public readonly List<SceneObject> roundCleanupObjects = [];

    /// <summary>The top pieces of each kind when the round ended.</summary>
    public readonly Dictionary<GamePieceDefinition, int> itemCounts = [];

    public int score;
    public ushort turnsTaken;
    public ushort turnsLeft;
    public float rabbitChance;
    public float armadilloChance;
    public byte currentPatternIndex = INVALID_PATTERN_IDX;

    /// <summary>The plant that the pattern's free cells ask for.</summary>
    public PieceType currentPatternType;

    public int patternDifficulty;
    public bool patternsActive;
    public GuideCreature? creature;
    public bool shouldSpawnRabbits;
    public bool shouldSpawnArmadillo;
    public int debugGrieferCheckCount;
    public int debugGrowCount;
    public int numInventoryItemsUsed;

    /// <summary>None until the start pieces are placed.</summary>
    public BoardSerialization.GameRecord? gameRecord;

    /// <summary>What undo goes back to; none when there is nothing to undo.</summary>
    public BoardSerialization.BoardState? undoBoardState;

    /// <summary>The last event that undo keeps, or -1.</summary>
    public int gameRecordUndoIndex;

    /// <summary>The record's last event, or -1.</summary>
    public int gameRecordCurrentIndex;

    /// <summary>The score must be shown again, though no points were won or lost.</summary>
    public bool pointDisplayDirty;
}
