namespace Vernholt.Game;

/// <summary>
/// Where rounds are played: it offers the play button, frames the board, and puts the world back after.
/// </summary>
public sealed class PointOfInterest_GameBoard : PointOfInterest
{
    public const string GameCameraID = "gameCam";

    private const float WideAspect = 1.7777778f;

    /// <summary>What a round's board is copied from. Left empty, it is the pieces among its children.</summary>
    public List<GamePiece> gamePieces = [];

    /// <summary>Runs when a round has been left.</summary>
    public ActionObjectExecutor? tempEndGameExecutor;

    /// <summary>Runs when the energy step at the end of a round begins.</summary>
    public ActionObjectExecutor? endGameEnergyExecutor;

    /// <summary>What the camera aims at during a round; its node when unset.</summary>
    public Transform? overrideTarget;

    public HexGrid worldGrid = null!;
    public SceneObject? playButton;
    public GameDefinition gameDefFile = null!;
    public GuideCreature? gameGuideCreature;

    /// <summary>The field of view of a round on a wide phone.</summary>
    public float cameraFOV = 16.5f;

    /// <summary>The field of view of a round on every other screen.</summary>
    public float cameraFOVShortAspect = 18;

    [Transient]
    public BoardHandler? boardInstance;

    private bool hasFocus;
    private bool activeGame;

    public override void OnGainedFocus()
    {
        hasFocus = true;
        base.OnGainedFocus();
        playButton.IfAlive()?.GetInChildren<PlayButton>(includeInactive: true)?.Select();
        gameGuideCreature.IfAlive()?.OnGainedFocus();
    }

    public override void OnLostFocus()
    {
        hasFocus = false;
        gameGuideCreature.IfAlive()?.OnLostFocus();
    }

    public void UpdatePlayButtonVisibility() => playButton.IfAlive()?.SetActive(ShouldShowPlayButton());

    public bool ShouldShowPlayButton() => hasFocus && !CinematicMode.IsActive && !activeGame
        && !GamePiece.AnyGamePieceRunningActionObject() && ActionObjectEngine.globalAOLListsRunning == 0;

    public void OnPressPlay() => StartGame(null);

    /// <summary>Starts a new round, or resumes the one of a record. A round that is live goes on undisturbed.</summary>
    public void StartGame(BoardSerialization.GameRecord? resumeGameRecord)
    {
        if (activeGame)
        {
            return;
        }

        activeGame = true;
        var camera = MetaWorldCamera.Instance;
        camera?.AddCameraOverride(RoundFraming(), overrideTarget.IfAlive() ?? camera.targetNode?.Transform);

        var controller = new SceneObject("BoardHandler");
        controller.Transform.Position = Transform.Position;
        boardInstance = controller.Add<BoardHandler>();
        boardInstance.onGameExited = NotifyGameExited;
        boardInstance.onGameFinished = NotifyGameFinished;
        boardInstance.StartRoundWithPieceTemplates(this, resumeGameRecord);

        ShowWorldPieces(false);
        gameGuideCreature.IfAlive()?.OnGameStarted();
    }

    public void NotifyGameFinished() => MetaWorldCamera.Instance?.EndCameraOverrideByID(GameCameraID);

    public void NotifyCreatureEnergyStarted() => endGameEnergyExecutor.IfAlive()?.Execute();

    public void NotifyGameExited()
    {
        NotifyGameFinished();
        activeGame = false;
        ShowWorldPieces(true);
        boardInstance.IfAlive()?.Owner.Destroy();
        playButton.IfAlive()?.SetActive(true);
        WorldInteraction.Instance?.SetCurrentGrid(worldGrid);
        worldGrid.DispatchGameplayEvent(GameplayEventType.GameRoundFinished);
        tempEndGameExecutor.IfAlive()?.Execute();
    }

    protected override void OnCreate()
    {
        if (gamePieces.Count == 0)
        {
            gamePieces = Owner.GetAllInChildren<GamePiece>().FindAll(piece => piece.Transform.Parent == Transform);
        }
    }

    protected override void OnFrame() => UpdatePlayButtonVisibility();

    private void ShowWorldPieces(bool shown) => gamePieces.ForEach(piece => piece.IfAlive()?.Owner.SetActive(shown));

    private CameraOverrideParms RoundFraming()
    {
        var widePhone = App.Build.IsMobile && App.Display.Size.Aspect + 0.01f >= WideAspect;
        return new CameraOverrideParms
        {
            blendInTime = 2,
            blendOutTime = 1.5f,
            overrideID = GameCameraID,
            FOVOverride = widePhone ? cameraFOV : cameraFOVShortAspect,
            distanceOverride = widePhone ? 27.86f : 0,
            cameraSpaceOffset = widePhone ? new Vector2(-0.8f, 0) : Vector2.Zero,
            activateCinematicMode = false,

            // Below the overrides of scripts, which may take the camera away during a round.
            priority = -1,
        };
    }
}
