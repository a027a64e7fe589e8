namespace Vernholt.Game;

/// <summary>The tuning of a board's rounds.</summary>
public sealed class GameDefinition : Asset
{
    public int turnsPerGame = 20;

    /// <summary>How many turns must have been taken before one can appear.</summary>
    public int rabbitStartRound;
    public float rabbitChanceStart;

    /// <summary>The chance after any creature has appeared.</summary>
    public float rabbitPostSpawnResetChance;

    /// <summary>Added after each turn in which none did.</summary>
    public float rabbitChanceIncrease;
    public float rabbitChanceMax;

    public int armadilloStartRound;
    public float armadilloChanceStart;
    public float armadilloPostSpawnResetChance;
    public float armadilloChanceIncrease;
    public float armadilloChanceMax;

    /// <summary>The six levels, lowest first.</summary>
    public GamePiece[] mPlantPrefabs = new GamePiece[6];

    public GamePiece? mMonolithPrefab;
    public GamePiece? mMonolithPrefab2;
    public GamePiece? mMonolithPrefab3;

    /// <summary>Takes the place of the board's resting tiles during a round.</summary>
    public GamePiece mDirtPrefab = null!;

    public GamePiece? mWaterPrefab;
    public GamePiece? mRabbitPrefab;
    public GamePiece? mRabbitHolePrefab;
    public GamePiece? mArmadilloPrefab;

    /// <summary>Shown on each cell that an undo changes.</summary>
    public SceneObject? undoEffectPrefab;

    /// <summary>What patterns pay. Without any, the board has no patterns.</summary>
    public RewardPossibility[] rewardPossibilities = [];

    public BoardStartPiece[] gameStartPieces = [];

    /// <summary>Added to the start pieces while the day's mosaic is solved.</summary>
    public BoardStartPiece[] dailyRewardPieces = [];

    public float pointsPerGem = 10000;

    /// <summary>The gem that the score earns.</summary>
    public GamePieceDefinition? rewardItem;

    /// <summary>The gems that pieces earn by being on the board at the end.</summary>
    public PieceReward[] pieceRewards = [];
}
