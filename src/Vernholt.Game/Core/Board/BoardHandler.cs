namespace Vernholt.Game;

/// <summary>
/// Runs one round, from building its board to clearing it away. A board's point of interest makes one for each round.
/// </summary>
public sealed partial class BoardHandler : ScriptObjectBase
{
    /// <summary>The round is over, and the board is still to be seen.</summary>
    public Action? onGameFinished;

    /// <summary>The board has been cleared away.</summary>
    public Action? onGameExited;

    /// <summary>Monolith spawns and merges under way.</summary>
    [Transient]
    public int numMonolithActions;

    /// <summary>Merges under way. Their points are shown together when they end.</summary>
    [Transient]
    public int monolithsCombining;

    private GardenGame game = null!;
    private AudioManager audioManager = null!;

    public static BoardHandler? Instance => PerGame<State>.Value.instance.IfAlive();

    public GameDefinition gameDef { get; private set; } = null!;

    public GameInstanceData roundData { get; private set; } = new();

    public HexGrid grid { get; private set; } = null!;

    public Inventory inventory { get; private set; } = null!;

    public PointOfInterest_GameBoard myCurrentPOI { get; private set; } = null!;

    /// <summary>The cell that the record's cell indices count from.</summary>
    public GridCoordAxial centerTileLocation { get; private set; }

    public int GetTurnsLeft() => roundData.turnsLeft;

    public Vector3 GetCenterLocation() => grid.CalculateObjectWorldPosForGridPosition(centerTileLocation);

    /// <summary>The soil that nothing stands on.</summary>
    public List<GamePiece> GetAllEmptyPieces() =>
        grid.Pieces(HexGrid.PieceFilter.BOTTOM).FindAll(static tile => tile.IsBare);

    public PieceType GetPieceTypeAtGridLoc(GridCoordAxial location, bool getStacked) =>
        grid.GetGamePieceAt(location, getStacked)?.mType ?? PieceType.Unspecified;

    protected override void OnCreate()
    {
        PerGame<State>.Value.instance = this;
        game = GardenGame.Instance;
        audioManager = game.audioManager;
        FindLights();
    }

    protected override void OnFrame()
    {
        if (App.Build.IsDebug)
        {
            ReadCheatKeys();
        }

        ShowScore();
    }

    protected override void OnLateFrame() => WatchForRest();

    private void ReadCheatKeys()
    {
        var shift = Input.IsHeld(Key.LeftShift);
        if (shift && Input.WasPressed(Key.I))
        {
            SpawnRandomReward(GetCenterLocation() + (Axis.Up * 0.5f), gameDef);
        }

        if (shift && Input.WasPressed(Key.E))
        {
            if (game.mGameState == GameState.Playing)
            {
                FinishGarden();
            }
            else if (game.mGameState == GameState.PregamePowerupSelect)
            {
                game.SetEnergy(game.GetEnergy() + 500, true, true);
            }
        }

        if (Input.WasPressed(Key.U))
        {
            DebugPanel.ToggleOn<BoardStateSerializationDebug>(Owner);
        }

        if (Input.WasPressed(Key.Z))
        {
            DoUndo();
        }
    }

    private sealed class State
    {
        public BoardHandler? instance;
    }
}
