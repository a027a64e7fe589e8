namespace Vernholt.Game;

/// <summary>The round's heads-up screen: the score, Grow, Undo and the inventory.</summary>
public sealed partial class UIScreen_Playing : Component
{
    /// <summary>Saved as 1 while the player should be shown that items can be dragged out of the inventory.</summary>
    public const string InventoryHintKey = "needsInventoryHint";

    private const int TurnsBetweenHints = 3;

    public SceneObject? turnCounterRoot;
    public Label? turnCounter;
    public SceneObject? gameplayHUD;
    public SceneObject? inventoryPanel;
    public SceneObject? DebugPanel;
    public UI_InventoryDisplay inventoryUI = null!;

    /// <summary>It carries a button, and an animator with the bool "glowing" and the trigger "spin".</summary>
    public SceneObject growBtn = null!;

    public Graphic[] growButtonBG = [];
    public SceneObject undoButton = null!;
    public SceneObject inventoryHintArrow = null!;
    public bool debugDisplay;

    private GardenGame game = null!;
    private bool growActive;
    private bool growing;
    private bool growAwaitsRest;
    private int turnsSinceInventoryHint;

    public void InitializePlayScreen()
    {
        UpdateScore(0);
        if (BoardHandler.Instance is { } board)
        {
            inventoryUI.Init(board.inventory);
        }
    }

    /// <summary>Ends the turn. While the last move is still settling, it waits for the board to rest.</summary>
    public void DoGrow()
    {
        growAwaitsRest = false;
        if (BoardHandler.Instance is not { IsEndingTurn: false } board
            || game.mGameState != GameState.Playing
            || GardenGame.IsPaused
            || WorldInteraction.Instance is { IsInMoveMode: true })
        {
            return;
        }

        if (!board.IsAtRest)
        {
            growAwaitsRest = true;
            return;
        }

        if (!board.HasAnyUngrownPlants())
        {
            UIManager.ShowMessage("msg_nothingToGrow", seconds: 2);
            game.audioManager.Event_Error();
            return;
        }

        growing = true;
        UpdateGrowButtonVisibility(forceDisable: true);
        growBtn.Get<Animator>()?.SetTrigger("spin");
        board.EndTurn();
        if (turnsSinceInventoryHint > TurnsBetweenHints)
        {
            TryHintArrow();
        }
        else
        {
            turnsSinceInventoryHint++;
        }
    }

    public void EndGrow()
    {
        growing = false;
        UpdateGrowButtonVisibility(forceDisable: false);
    }

    public void UpdateGrowButtonVisibility(bool forceDisable)
    {
        growActive = !forceDisable && BoardHandler.Instance?.HasAnyUngrownPlants() == true;
        growBtn.Get<Button>()?.Interactable = !growing;
        growBtn.Get<Animator>()?.SetBool("glowing", growActive);
    }

    public void OnBTN_Undo() => BoardHandler.Instance?.DoUndo();

    /// <summary>It leaves a live round standing, so no button of the game is bound to it.</summary>
    public void OnBTN_Back() => game.SetGameState(GameState.Meta);

    public void OnBTN_Leaderboard() => GooglePlayPlatform.ShowLeaderboardUI();

    public void TryHintArrow() => StartRoutine(TryHintArrowInternal());

    protected override void OnEnable()
    {
        game = GardenGame.Instance;

        // The last round may have been left in the middle of a grow.
        growing &= BoardHandler.Instance is { IsEndingTurn: true };
        growAwaitsRest = false;
        UpdateGrowButtonVisibility(forceDisable: false);
        UpdateUndoBtnVisibility();
        WorldInteraction.Instance?.onPlayerAction += OnPlayerDidAction;

        var isTutorial = GlobalSceneState.InTutorial;
        inventoryUI.Owner.SetActive(!isTutorial);
        turnCounterRoot?.SetActive(!isTutorial);
        ResetScoreDisplay(shown: !isTutorial);
        inventoryHintArrow.SetActive(false);
        turnsSinceInventoryHint = 0;
    }

    protected override void OnDisable() => WorldInteraction.Instance?.onPlayerAction -= OnPlayerDidAction;

    protected override void OnFrame()
    {
        // The button's glow lags behind a move that is still settling; the key does not.
        var pressed = ControlMode.GetPlayer()?.WasPressed("Grow") == true
            && (growActive || BoardHandler.Instance?.HasAnyUngrownPlants() == true);
        if (pressed || growAwaitsRest)
        {
            DoGrow();
        }

        UpdateUndoBtnVisibility();
    }

    private void OnPlayerDidAction() => UpdateGrowButtonVisibility(forceDisable: false);

    private void UpdateUndoBtnVisibility() =>
        undoButton.SetActive(BoardHandler.Instance?.UndoAvailable() == true && !WorldInteraction.IsNonInteractiveMode);

    private IEnumerator<Wait> TryHintArrowInternal()
    {
        yield return Wait.Seconds(0.6f);
        yield return Wait.Until(static () => !WorldInteraction.IsNonInteractiveMode);
        if (SaveGame.GetInt(InventoryHintKey, 1) == 1 && BoardHandler.Instance?.inventory.HasAtLeastOneItem() == true)
        {
            StartRoutine(DoHintArrow());
        }
    }

    private IEnumerator<Wait> DoHintArrow()
    {
        turnsSinceInventoryHint = 0;
        inventoryHintArrow.SetActive(true);
        yield return Wait.Seconds(2);
        inventoryHintArrow.SetActive(false);
    }
}
